using System.Diagnostics;
using System.Text.Json;
using Twinglow.Tests.Desktop;

namespace Twinglow.Tests.Window;

/// <summary>
/// Input where it enters, in the real window driven by xdotool: a press just after a jump of the pointer lands
/// where the pointer went, key taps shorter than a frame count, Escape pauses a run before it quits, and the first
/// Enter after a click presses the screen's main choice. At 270 × 480 the menu camera shows 30 pixels a unit.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class InputWindowTests
{
    private const string Returning = """{"Game Booted": 1, "Privacy & Policy": 1, "Currency": 5000, "SFX": 1, "Music": 0, "Skin": "Default", "Particle": "Default", "DefaultBought": 1}""";

    // The start screen's Skins and Settings buttons, at (-2.8, -5.6) and (2.8, -5.6).
    private const int SkinsX = 51, SettingsX = 219, CornerY = 408;

    [SkippableFact]
    public void Presses_just_after_the_pointer_jumps_buy_the_skin_under_each_on_alternating_sides()
    {
        // Skins 1 to 6 stand in two columns at x = ±2.1 from y = 3.9 down in steps of 2.75.
        var saved = Play(Returning, [], window =>
        {
            Xdo.Click(window, SkinsX, CornerY);
            Thread.Sleep(2000);
            // The pointer rests on the right card of the second row, then jumps left and presses at once, and so on.
            Xdo.Xdotool("mousemove", "--window", window, "198", "205");
            Thread.Sleep(300);
            foreach (var (x, y) in new[] { (72, 205), (198, 123), (72, 288), (198, 288) })
            {
                Xdo.WarpAndTap(window, x, y);
                Thread.Sleep(700);
            }
        });
        Assert.Equal(5000 - 60 - 120 - 500 - 1000, saved.GetProperty("Currency").GetInt32());
        foreach (var skin in new[] { Skins.Heart, Skins.Candy, Skins.Moon, Skins.IceCream })
            Assert.True(saved.TryGetProperty(PrefKeys.Bought(skin), out var bought) && bought.GetInt32() == 1, $"{skin} was not bought");
        Assert.False(saved.TryGetProperty(PrefKeys.Bought(Skins.Poopy), out _), "the card the pointer rested on was bought");
    }

    [SkippableFact]
    public void Key_taps_shorter_than_a_frame_step_the_volumes_once_each()
    {
        var saved = Play(Returning, ["bracketleft", "bracketleft", "bracketleft", "minus", "bracketright", "minus", "equal", "minus"], window =>
        {
            Xdo.Click(window, SettingsX, CornerY);
            Thread.Sleep(2000);
            Xdo.Xdotool("mousemove", "--window", window, "2", "2");
        });
        // A volume never stepped is not stored: it reads as 0 % below full.
        Assert.Equal(20, saved.TryGetProperty(PrefKeys.MusicVolumeDown, out var music) ? music.GetInt32() : 0);
        Assert.Equal(20, saved.TryGetProperty(PrefKeys.SfxVolumeDown, out var sfx) ? sfx.GetInt32() : 0);
    }

    [SkippableFact]
    public void The_first_Enter_after_a_click_presses_the_screens_main_choice()
    {
        // The settings panel is reached by mouse; the pointer then leaves the buttons and Enter presses the top row.
        var saved = Play(Returning, ["Return"], window =>
        {
            Xdo.Click(window, SettingsX, CornerY);
            Thread.Sleep(2000);
            Xdo.Xdotool("mousemove", "--window", window, "2", "2");
            Thread.Sleep(300);
        });
        Assert.Equal(0, saved.GetProperty(PrefKeys.Sfx).GetInt32());
    }

    [SkippableFact]
    public void A_key_pressed_for_a_Controls_row_is_stored_and_does_nothing_else()
    {
        // Settings, then Controls under its rows at (2, -5.25) beside Stats, then the "Left bulb" row at (0, 4.95); "q" is the
        // new key, and the Backspace tried first is refused (it is Back's) without leaving the panel.
        var saved = Play(Returning, ["BackSpace", "q"], window =>
        {
            Xdo.Click(window, SettingsX, CornerY);
            Thread.Sleep(2000);
            Xdo.Click(window, 195, 397);
            Thread.Sleep(2000);
            Xdo.Click(window, 135, 92);
            Thread.Sleep(300);
            Xdo.Xdotool("mousemove", "--window", window, "2", "2");
        });
        Assert.Equal('Q', saved.GetProperty(PrefKeys.KeyTapLeft).GetInt32());
        Assert.False(saved.TryGetProperty(PrefKeys.KeyBack, out _));
    }

    [SkippableFact]
    public void Escape_in_a_run_pauses_it_and_Escape_on_the_pause_screen_saves_and_quits()
    {
        Skip.IfNot(Xdo.Usable, "no display or no xdotool");
        var folder = Directory.CreateTempSubdirectory("twinglow-escape-");
        try
        {
            var prefs = Path.Combine(folder.FullName, "prefs.json");
            File.WriteAllText(prefs, Returning);
            using var process = Start(folder.FullName, "--scene", SceneNames.Chapters);
            try
            {
                Xdo.Raise(Xdo.WaitForWindow(process));
                Xdo.Xdotool("key", "Escape");
                Assert.False(process.WaitForExit(2000), "the first Escape in a run quit the game");
                Xdo.Xdotool("key", "Escape");
                Assert.True(process.WaitForExit(30_000), "Escape on the pause screen did not quit");
            }
            finally
            {
                if (!process.HasExited) process.Kill();
            }
            Assert.Equal(0, process.ExitCode);
            using var saved = JsonDocument.Parse(File.ReadAllText(prefs));
            Assert.Equal(5000, saved.RootElement.GetProperty("Currency").GetInt32());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Runs the menu with <paramref name="stored"/> as the save, does <paramref name="act"/>, taps the keys 150 ms
    /// apart, then quits with Escape and gives back what was saved.
    /// </summary>
    private static JsonElement Play(string stored, string[] keys, Action<string> act)
    {
        Skip.IfNot(Xdo.Usable, "no display or no xdotool");
        var folder = Directory.CreateTempSubdirectory("twinglow-input-");
        try
        {
            var prefs = Path.Combine(folder.FullName, "prefs.json");
            File.WriteAllText(prefs, stored);
            using var process = Start(folder.FullName);
            try
            {
                var window = Xdo.WaitForWindow(process);
                Xdo.Raise(window);
                act(window);
                foreach (var key in keys)
                {
                    Xdo.Xdotool("key", key);
                    Thread.Sleep(150);
                }
                Thread.Sleep(500);
                Xdo.Xdotool("key", "Escape");
                Assert.True(process.WaitForExit(30_000), "Escape did not quit the program");
            }
            finally
            {
                if (!process.HasExited) process.Kill();
            }
            Assert.Equal(0, process.ExitCode);
            using var saved = JsonDocument.Parse(File.ReadAllText(prefs));
            return saved.RootElement.Clone();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Process Start(string folder, params string[] more)
    {
        var start = ChildProcess.Game(["--size", "270x480", "--frames", "3600", "--data-dir", folder, .. more]);
        var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        return process;
    }
}
