/*
 * Checks the words two overlays show, apart from any drawing: the rows HelpOverlay.Rows builds
 * from input bindings, and the lines NoticeBanner.Wrap cuts a message into. The help tests make
 * bindings by hand and read back rows of Keys and What. Their order is part of the contract:
 * bindings as given, then notes, then the host's own keys such as F1, so a test may read rows[0]
 * directly. Only the notes test needs a Stage, because VisibleNotes looks for its notes there.
 */
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Desktop.Tests.Rendering;

public class OverlayTextTests
{
    [Fact]
    public void Help_lists_each_binding_with_its_keys_then_the_host_keys()
    {
        // One target serves all four bindings, yet they stay separate rows because their labels
        // differ: a shared target alone does not merge them.
        var gas = new UiButton();
        InputBinding[] bindings =
        [
            new() { Label = "Gas", Target = gas, Keys = ["Right", "D"], GamepadButtons = ["RightTrigger"] },
            new() { Label = "Nitro", Target = gas, Keys = ["LeftShift"] },
            new() { Label = "Pad only", Target = gas, GamepadButtons = ["Y"] },
            new() { Label = "No keys at all", Target = gas },
        ];

        var rows = HelpOverlay.Rows(bindings);

        Assert.Equal(("Right, D  /  pad RightTrigger", "Gas"), rows[0]);
        Assert.Equal(("LeftShift", "Nitro"), rows[1]);
        Assert.Equal(("pad Y", "Pad only"), rows[2]);
        // With neither a key nor a pad button there is nothing to press, so the binding gets no
        // row.
        Assert.DoesNotContain(rows, r => r.What == "No keys at all");
        Assert.Contains(rows, r => r.Keys == "F1");
        Assert.Contains(rows, r => r.Keys == "F11, Alt+Enter");
        Assert.Contains(rows, r => r.Keys == "F12");
    }

    // BUY answers to the player's key and to Enter, each its own binding: one line says both.
    [Fact]
    public void Help_gives_a_control_one_row_for_its_bindings_that_say_the_same()
    {
        var (buy, other) = (new Entity("Buy").Add<UiButton>(), new Entity("Other").Add<UiButton>());

        var rows = HelpOverlay.Rows(
        [
            new() { Label = "Buy the car", Target = buy, Keys = ["B"], GamepadButtons = ["A"] },
            new() { Label = "Buy the car", Target = buy, Keys = ["Enter"] },
            new() { Label = "Buy the car", Target = other, Keys = ["K"] },
        ]);

        // Same target and same label: the keys of both bindings join with a comma, and the pad
        // button follows them.
        Assert.Equal(("B, Enter  /  pad A", "Buy the car"), rows[0]);
        // The label matches but the target does not, so K keeps a row of its own.
        Assert.Equal(("K", "Buy the car"), rows[1]);
    }

    [Fact]
    public void Help_leaves_out_the_keys_of_a_hidden_control()
    {
        var shown = new Entity("Gas").Add<UiButton>();
        var hiddenEntity = new Entity("Camera");
        var hidden = hiddenEntity.Add<UiButton>();
        hiddenEntity.SetActive(false);

        var rows = HelpOverlay.Rows(
        [
            new() { Label = "Gas", Target = shown, Keys = ["Right"] },
            new() { Label = "Camera mode", Target = hidden, Keys = ["C"] },
        ]);

        Assert.Contains(rows, r => r.What == "Gas");
        Assert.DoesNotContain(rows, r => r.What == "Camera mode");
    }

    [Fact]
    public void Help_lists_the_notes_of_visible_elements_under_the_bindings()
    {
        using var stage = new Stage(new StageServices());
        var badge = stage.AddRoot(new Entity("Badge"));
        badge.Add(new UiHelpNote { Text = "2x: fuel burns twice as fast" });
        var hidden = stage.AddRoot(new Entity("Warning"));
        hidden.Add(new UiHelpNote { Text = "hot engine" });
        hidden.SetActive(false);
        var gas = stage.AddRoot(new Entity("Gas")).Add<UiButton>();

        // VisibleNotes must work here without the overlay's constructor argument, which is null;
        // using it there would break this test.
        var rows = HelpOverlay.Rows([new() { Label = "Gas", Target = gas, Keys = ["Right"] }], new HelpOverlay(null!).VisibleNotes(stage));

        // FindIndex gives -1 for a missing row, so a lost note fails the first comparison below as
        // well.
        var note = rows.FindIndex(r => r.What == "2x: fuel burns twice as fast");
        Assert.True(note > rows.FindIndex(r => r.What == "Gas"), "the note comes after the bindings");
        Assert.True(note < rows.FindIndex(r => r.Keys == "F1"), "and before the host's keys");
        Assert.DoesNotContain(rows, r => r.What == "hot engine");
    }

    [Fact]
    public void Help_without_bindings_says_so()
    {
        var rows = HelpOverlay.Rows([]);

        Assert.Equal("no keyboard shortcuts on this screen", rows[0].What);
    }

    /// <summary>
    /// The third message is one word far longer than 10, and "paragraphs" has 10 letters against a
    /// width of 8, so both must be cut inside a word.
    /// </summary>
    [Theory]
    [InlineData("short", 20)]
    [InlineData("Preferences file '/home/someone/.local/share/cargo-road/prefs.db' could not be read (file is not a database); moved it aside", 30)]
    [InlineData("averyveryverylongwordwithoutanyspacesatallinit", 10)]
    [InlineData("two\nparagraphs here", 8)]
    public void Notices_wrap_within_the_width_and_keep_every_word(string message, int width)
    {
        var lines = NoticeBanner.Wrap(message, width);

        Assert.All(lines, l => Assert.True(l.Length <= width, $"'{l}' is longer than {width}"));
        // Wrapping may drop the spaces and line breaks it cuts at, so both sides are compared
        // without spaces. A line break left inside a line still fails, because it is removed from
        // the message only.
        Assert.Equal(message.Replace("\n", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal), string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
    }
}
