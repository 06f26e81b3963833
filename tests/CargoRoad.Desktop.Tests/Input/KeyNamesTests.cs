/*
 * Checks the mapping between the names used for controls and raylib's keys and gamepad buttons, in
 * both directions. The theories pin single names, accepted and refused. The last two facts walk
 * the whole enums, so a key or button added to raylib's enums without a usable name makes them
 * fail.
 */
using CargoRoad.Desktop.Input;
using Raylib_cs;

namespace CargoRoad.Desktop.Tests.Input;

public class KeyNamesTests
{
    [Theory]
    [InlineData("Right", KeyboardKey.Right)]
    [InlineData("Left", KeyboardKey.Left)]
    [InlineData("Up", KeyboardKey.Up)]
    [InlineData("Down", KeyboardKey.Down)]
    [InlineData("Space", KeyboardKey.Space)]
    [InlineData("LeftShift", KeyboardKey.LeftShift)]
    [InlineData("F", KeyboardKey.F)]
    [InlineData("p", KeyboardKey.P)]
    [InlineData("1", KeyboardKey.One)]
    [InlineData("4", KeyboardKey.Four)]
    [InlineData("0", KeyboardKey.Zero)]
    [InlineData("PageUp", KeyboardKey.PageUp)]
    [InlineData("Enter", KeyboardKey.Enter)]
    [InlineData("Escape", KeyboardKey.Escape)]
    [InlineData("Shift", KeyboardKey.LeftShift)]
    public void Game_key_names_map_to_keys(string name, KeyboardKey expected)
    {
        Assert.True(KeyNames.TryKey(name, out var key));
        Assert.Equal(expected, key);
    }

    /// <summary>
    /// Enum.TryParse would accept "42" and "-1" as numbers and "Null" as a member, so a bare parse
    /// is not enough to pass these cases.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Banana")]
    [InlineData("42")]
    [InlineData("-1")]
    [InlineData("Null")]
    public void Unknown_key_names_are_refused(string name) => Assert.False(KeyNames.TryKey(name, out _));

    [Theory]
    [InlineData("A", GamepadButton.RightFaceDown)]
    [InlineData("B", GamepadButton.RightFaceRight)]
    [InlineData("X", GamepadButton.RightFaceLeft)]
    [InlineData("Y", GamepadButton.RightFaceUp)]
    [InlineData("RightTrigger", GamepadButton.RightTrigger2)]
    [InlineData("LeftTrigger", GamepadButton.LeftTrigger2)]
    [InlineData("RightShoulder", GamepadButton.RightTrigger1)]
    [InlineData("DPadUp", GamepadButton.LeftFaceUp)]
    [InlineData("Start", GamepadButton.MiddleRight)]
    public void Gamepad_names_map_to_buttons(string name, GamepadButton expected)
    {
        Assert.True(KeyNames.TryPadButton(name, out var button));
        Assert.Equal(expected, button);
    }

    [Fact]
    public void Unknown_gamepad_names_are_refused() => Assert.False(KeyNames.TryPadButton("Turbo", out _));

    [Fact]
    public void Every_key_read_for_a_rebinding_has_a_name_that_maps_back_to_it()
    {
        // Null stands for no key and is left out; Distinct drops the repeats GetValues returns
        // when members share a value.
        var keys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).Distinct();

        Assert.All(keys, key => Assert.True(KeyNames.TryKey(KeyNames.NameOf(key), out var back) && back == key, $"{key} as '{KeyNames.NameOf(key)}'"));
        Assert.Equal("1", KeyNames.NameOf(KeyboardKey.One));
    }

    [Fact]
    public void Every_gamepad_button_has_one_name_a_rebinding_stores()
    {
        // A name that does not resolve becomes Unknown, which the first assertion below then
        // catches.
        var buttons = KeyNames.PadButtonNames.Select(n => KeyNames.TryPadButton(n, out var b) ? b : GamepadButton.Unknown).ToList();

        Assert.DoesNotContain(GamepadButton.Unknown, buttons);
        Assert.Equal(buttons.Count, buttons.Distinct().Count());
        // One is taken off for Unknown. With no repeats and no Unknown in the list, equal counts
        // mean that no button lacks a name.
        Assert.Equal(Enum.GetValues<GamepadButton>().Length - 1, buttons.Count);
    }
}
