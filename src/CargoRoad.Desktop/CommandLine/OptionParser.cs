/*
 * Turns the argument list into a HostOptions record, or into one line saying what was wrong. Parse
 * goes through the arguments once, left to right, and each accepted option replaces the record
 * with a changed copy; the first problem ends the parse, so later ones are not reported. Plain
 * on-switches come from a table, while options with a value or a conflict have their own case.
 * TakeValue fetches a value and moves the shared index past it, and TryCount and TryWindowSize
 * check numbers. Conflicts that depend on the whole line are checked after the loop.
 */
using System.Globalization;
using CargoRoad.Desktop.Ads;

namespace CargoRoad.Desktop.CommandLine;

/// <summary>Reads the host's command line. Plain code: the options are few and fixed.</summary>
public static class OptionParser
{
    /// <summary>Smallest window the game opens: below it the smallest text is no longer readable.</summary>
    public const int MinWindowWidth = 960;
    public const int MinWindowHeight = 540;
    /// <summary>
    /// Largest width or height accepted, inclusive; TryWindowSize applies it to each side.
    /// </summary>
    private const int MaxWindowSide = 16384;
    /// <summary>
    /// The help text spells this limit out as well, so change both together.
    /// </summary>
    private const int MaxReplaySpeed = 16;

    /// <summary>
    /// This string is not interpolated: the default and smallest window sizes and the replay speed
    /// range are typed in by hand and must be kept in step with the constants.
    /// </summary>
    public const string Usage = """
        Usage: cargo-road [options]

          --data-dir DIR       folder for the save (prefs.db) and the log (log.txt)
                               (default: $XDG_DATA_HOME/cargo-road, else ~/.local/share/cargo-road)
          --scene N            start in scene N instead of the first scene
                               (--scene floor: an empty window, to time frames against)
          --window WxH         window size in pixels (default 1280x720, at least 960x540)
          --fullscreen         start in fullscreen
          --mute               no sound
          --frames N           run N frames, then exit
          --screenshot FILE    save a PNG (FILE ends in .png) of the last frame before exiting
          --record FILE        write this session's input to a replay file (.crr) at exit
          --replay FILE        play a replay file in the window instead of taking input
          --replay-speed N     with --replay: play N recorded frames a displayed frame (1 to 16, default 1)
          --frame-stats        print median and 99th percentile frame times at exit
          --msaa               smooth edges even on a software GL renderer (off there by default)
          --no-msaa            no edge smoothing (much faster on software rendering)
          --ads MODE           house advertisements: on (default), off (none fills, as offline),
                               or per network, e.g. admob=nofill,fan=fill,kestra=showfail
          --version            print the version and the commit it was built from
          --install            add Cargo Road to the desktop menu (no root needed)
          --uninstall          take it out of the menu again (the save is kept)
          --check-content      check the content files and exit (1 when one is broken)
          --export-ghost ROAD CAR FILE
                               write your fastest ghost of road ROAD (1 to 5) with car CAR to FILE,
                               for another player's ghosts/ folder in their data folder
          --help               show this help
        """;

    /// <summary>The options that take no value and only turn something on.</summary>
    private static readonly Dictionary<string, Func<HostOptions, HostOptions>> Switches = new(StringComparer.Ordinal)
    {
        ["--help"] = o => o with { ShowHelp = true },
        ["-h"] = o => o with { ShowHelp = true },
        ["--version"] = o => o with { ShowVersion = true },
        ["--check-content"] = o => o with { CheckContent = true },
        ["--install"] = o => o with { Install = true },
        ["--uninstall"] = o => o with { Uninstall = true },
        ["--fullscreen"] = o => o with { Fullscreen = true },
        ["--mute"] = o => o with { Mute = true },
        ["--frame-stats"] = o => o with { FrameStats = true },
    };

    /// <summary>
    /// An empty list succeeds with every default. When a value option such as --frames is repeated,
    /// the last one wins: "--frames 5 --frames 9" runs 9 frames.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new HostOptions();
        // The index also moves inside the body, in TakeValue and in --export-ghost, so that values
        // already used are not read again as options.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // "--name=value" is accepted as well as "--name value".
            string? inlineValue = null;
            // Only the first '=' splits, so "--ads=admob=nofill" gives the name --ads and the
            // value "admob=nofill". The test for more than 2 demands at least one character after
            // the dashes; "--=x" stays whole and ends up as an unknown option.
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            if (Switches.TryGetValue(arg, out var turnOn))
            {
                options = turnOn(options);
                continue;
            }

            switch (arg)
            {
                case "--no-msaa":
                    // Each of the two cases looks for the other's flag, so the pair is refused in
                    // either order.
                    if (options.ForceMsaa) return Fail("--msaa and --no-msaa contradict each other");
                    options = options with { NoMsaa = true };
                    break;
                case "--msaa":
                    if (options.NoMsaa) return Fail("--msaa and --no-msaa contradict each other");
                    options = options with { ForceMsaa = true };
                    break;
                case "--data-dir":
                {
                    // On success the index may now stand on the value; on failure the error
                    // already names the option.
                    if (!TakeValue(args, ref i, arg, inlineValue, out var value, out var error)) return Fail(error);
                    options = options with { DataDir = value };
                    break;
                }
                case "--screenshot":
                {
                    if (!TakeValue(args, ref i, arg, inlineValue, out var value, out var error)) return Fail(error);
                    // The case of the extension does not matter, so "shot.PNG" passes, while
                    // "shot" has no extension and is refused.
                    if (!Path.GetExtension(value).Equals(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail($"--screenshot saves PNG pictures only; the file name must end in .png, got '{value}'");
                    options = options with { ScreenshotPath = value };
                    break;
                }
                case "--record":
                case "--replay":
                {
                    if (!TakeValue(args, ref i, arg, inlineValue, out var value, out var error)) return Fail(error);
                    options = arg == "--record" ? options with { RecordPath = value } : options with { ReplayPath = value };
                    // Checked after the new path is stored, so one test catches both orders.
                    if (options is { RecordPath: not null, ReplayPath: not null }) return Fail("--record and --replay contradict each other");
                    break;
                }
                case "--replay-speed":
                {
                    if (!TakeValue(args, ref i, arg, inlineValue, out var value, out var error)) return Fail(error);
                    // TryCount holds the lower bound only; the upper one is tested here, so 16
                    // passes and 0 and 17 are refused.
                    if (!TryCount(value, 1, out var speed) || speed > MaxReplaySpeed) return Fail($"--replay-speed needs a whole number from 1 to {MaxReplaySpeed}, got '{value}'");
                    options = options with { ReplaySpeed = speed };
                    break;
                }
                case "--scene":
                {
                    if (!TakeValue(args, ref i, arg, inlineValue, out var value, out var error)) return Fail(error);
                    // The word must be caught before the number check, which would refuse it.
                    // Scene stays null here, so the checks after the loop treat floor separately.
                    if (value == "floor")
                    {
                        options = options with { Floor = true };
                        break;
                    }
                    if (!TryCount(value, 0, out var scene)) return Fail($"--scene needs a scene number (0 or more), got '{value}'");
                    options = options with { Scene = scene };
                    break;
                }
                case "--frames":
                {
                    if (!TakeValue(args, ref i, arg, inlineValue, out var value, out var error)) return Fail(error);
                    if (!TryCount(value, 1, out var frames)) return Fail($"--frames needs a whole number of frames (1 or more), got '{value}'");
                    options = options with { Frames = frames };
                    break;
                }
                case "--ads":
                {
                    if (!TakeValue(args, ref i, arg, inlineValue, out var value, out var error)) return Fail(error);
                    // A null result means the text was refused, and the reason given with it
                    // becomes the error.
                    if (AdsChoice.Parse(value, out var refusal) is not { } fills) return Fail(refusal);
                    options = options with { Ads = fills };
                    break;
                }
                case "--window":
                {
                    if (!TakeValue(args, ref i, arg, inlineValue, out var value, out var error)) return Fail(error);
                    if (!TryWindowSize(value, out var w, out var h))
                        return Fail($"--window needs WIDTHxHEIGHT, at least {MinWindowWidth}x{MinWindowHeight} (text is unreadable below) and at most {MaxWindowSide} a side, got '{value}'");
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                }
                case "--export-ghost":
                {
                    // Three separate arguments must follow, so the "=" form cannot work. With the
                    // option at index 0, FILE is at index 3 and the list needs at least 4 entries.
                    if (inlineValue != null || i + 3 >= args.Count) return Fail("--export-ghost needs ROAD CAR FILE");
                    if (!TryCount(args[i + 1], 1, out var road)) return Fail($"--export-ghost needs a road number (1 to 5), got '{args[i + 1]}'");
                    if (!TryCount(args[i + 2], 0, out var car)) return Fail($"--export-ghost needs a car number, got '{args[i + 2]}'");
                    if (args[i + 3].Length == 0) return Fail("--export-ghost needs a FILE to write");
                    options = options with { ExportGhost = (road, car, args[i + 3]) };
                    // Skips ROAD, CAR and FILE; the loop's own step then moves on to the next
                    // option.
                    i += 3;
                    break;
                }
                default:
                    // Shows the argument as typed, with any "=value" that was cut from the name. A
                    // stray word that belongs to no option ends here too.
                    return Fail($"unknown option '{args[i]}'");
            }
        }
        // These checks wait until all arguments are read, so the order of the options makes no
        // difference.
        if (options.Install && options.Uninstall) return Fail("--install and --uninstall contradict each other");
        // Speed 1 equals the default and cannot be told from an option not given, so it passes
        // without --replay.
        if (options is { ReplayPath: null, ReplaySpeed: not 1 }) return Fail("--replay-speed goes with --replay");
        if (options is { ReplayPath: not null, Floor: true }) return Fail("--scene floor draws no game; --replay cannot go with it");
        if (options is { ReplayPath: not null, Scene: not null }) return Fail("--replay starts where the recording started; --scene cannot go with it");
        return ParseResult.Success(options);
    }

    private static ParseResult Fail(string error) => ParseResult.Failure(error);

    /// <summary>
    /// An inline value wins and leaves the index alone; otherwise the next argument is taken,
    /// unless it starts with "--", which counts as the next option. A value that does start that
    /// way can still be given inline, as "--record=--odd". True means a non-empty value and an
    /// empty error.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, string? inlineValue, out string value, out string error)
    {
        error = "";
        if (inlineValue != null)
        {
            value = inlineValue;
        }
        else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++i];
        }
        else
        {
            value = "";
            error = $"{name} needs a value";
            return false;
        }
        // Catches "--record=" as well as an empty argument after the name.
        if (value.Length == 0)
        {
            error = $"{name} needs a value";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Digits only: signs, spaces and separators fail, as does a number too large for an int. The
    /// out value is meaningful only when the result is true, since a number below the minimum is
    /// still written to it.
    /// </summary>
    private static bool TryCount(string text, int min, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min;

    /// <summary>
    /// Both bounds are inclusive and must hold for each side: "1280x720" passes, "800x600" fails on
    /// its width, and "1280" or "1280x720x2" fails on the number of parts.
    /// </summary>
    private static bool TryWindowSize(string text, out int width, out int height)
    {
        // Set first because the chain below stops at the first failed test and may never reach the
        // height.
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && TryCount(parts[0], MinWindowWidth, out width) && width <= MaxWindowSide
            && TryCount(parts[1], MinWindowHeight, out height) && height <= MaxWindowSide;
    }
}
