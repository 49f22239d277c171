/*
 * Checks how a setting row reads and flips its stored flag, using an in-memory store and no scene,
 * and how rows are found by object name. Two rows serve as samples: one that is off while its key
 * is missing and one whose Default is on.
 */
namespace Twinglow.Tests.Menu;

public class SettingRowTests
{
    private static readonly SettingRow Legacy = SettingRows.Sfx;
    private static readonly SettingRow OnByDefault = new("Hints", "Hints", SpriteNames.IconBar, Color.White, "Hints") { Default = true };

    [Theory]
    // A key the first launch writes keeps reading off while missing; a later setting's missing key reads its default.
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, true)]
    [InlineData(true, 2, false)]
    public void A_setting_reads_its_stored_flag_or_else_its_default(bool later, int? stored, bool on)
    {
        var row = later ? OnByDefault : Legacy;
        var prefs = new MemoryPreferenceStore();
        // A null leaves the key missing, which is the only case where the default counts; a stored
        // 2 reads as off because only 1 means on.
        if (stored is { } value) prefs.SetInt(row.Key, value);
        Assert.Equal(on, row.IsOn(prefs));
    }

    [Fact]
    public void Toggling_a_setting_that_defaults_to_on_stores_it_off_then_on()
    {
        var prefs = new MemoryPreferenceStore();
        // The missing key reads as on, so the first toggle has to store 0.
        OnByDefault.Toggle(prefs);
        Assert.Equal(0, prefs.GetInt("Hints"));
        OnByDefault.Toggle(prefs);
        Assert.Equal(1, prefs.GetInt("Hints"));
    }

    [Fact]
    public void Every_toggle_button_and_switch_finds_its_row_by_object_name()
    {
        foreach (var row in SettingRows.Rows)
        {
            if (row.IsVolume)
            {
                Assert.Same(row, SettingRows.Volume(row.Name));
                Assert.Same(row, SettingRows.VolumeStep(row.Quieter!, out int down));
                Assert.Same(row, SettingRows.VolumeStep(row.Louder!, out int up));
                // The quieter button steps by -1 and the louder one by 1.
                Assert.Equal((-1, 1), (down, up));
            }
            else Assert.Same(row, SettingRows.Toggle(row.Name));
        }
        Assert.Null(SettingRows.Toggle(ObjectNames.BackButton));
    }
}
