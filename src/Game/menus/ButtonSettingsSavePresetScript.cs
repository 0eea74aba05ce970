using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>
/// The settings board's Save for the grip preset shown on <see cref="Preset"/>: writes the grip mode, the named
/// preset's flag and one club-length step for all fourteen clubs, saves the store and hides itself.
/// </summary>
public sealed class ButtonSettingsSavePresetScript : SettingsBoardButton
{
    /// <summary>The Save button, hidden once saved.</summary>
    public GameObject? SaveButton;

    /// <summary>The object with the preset choice.</summary>
    public GameObject? Preset;

    /// <summary>The club-length step being written.</summary>
    public int positionnumber;

    // Per choice: the club-length step, ExtensionHandle, hand and the named preset's flag (null for a grip mode).
    private static readonly Dictionary<int, (int Step, int Extension, int Hand, IntKey? Flag)> Rows = new()
    {
        [1] = (5, 0, 0, null), [2] = (5, 1, 0, null), [3] = (5, 3, 0, null), [4] = (5, 0, 1, null), [5] = (5, 1, 1, null), [6] = (5, 3, 0, null),
        [7] = (2, 3, 0, StoredKeys.QuillmarkTech), [8] = (2, 3, 0, StoredKeys.Stonefly), [9] = (4, 3, 0, StoredKeys.Lumivo),
        [10] = (5, 1, 0, StoredKeys.Grenholt), [11] = (1, 3, 0, StoredKeys.Pondrick), [12] = (2, 3, 0, StoredKeys.Ashcombe), [13] = (2, 3, 0, StoredKeys.Vantor),
    };

    // The flags in the order they are written.
    private static readonly IntKey[] Flags = { StoredKeys.QuillmarkTech, StoredKeys.Stonefly, StoredKeys.Vantor, StoredKeys.Lumivo, StoredKeys.Grenholt, StoredKeys.Pondrick, StoredKeys.Ashcombe };

    private int _choice;

    /// <summary>The press sound unless it plays; writes the shown choice's keys (nothing with no choice shown).</summary>
    public override void Pressed()
    {
        Scenes.Kit.MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        _choice = Preset?.GetComponent<ButtonSettingsPresetScript>()?.ClubSetting ?? 0;
        if (!Rows.TryGetValue(_choice, out var row)) return;
        var prefs = Context.Prefs;
        positionnumber = row.Step;
        StoredKeys.ExtensionHandle.Set(prefs, row.Extension);
        StoredKeys.Hand.Set(prefs, row.Hand);
        if (_choice == 6)
        {
            // The extension handle's second choice writes its club lengths (and saves) before the rest.
            StoreClubPosition();
            WriteChoice(row.Flag);
            return;
        }
        WriteChoice(row.Flag);
        StoreClubPosition();
    }

    /// <summary>Writes the club-length step of every club (the putter's one shorter for some named presets) and <c>positionnumber</c>, saves the store and hides Save.</summary>
    public void StoreClubPosition()
    {
        var prefs = Context.Prefs;
        StoredKeys.ClubLength(Clubs.InHandOrder[0]).Set(prefs, _choice is 7 or 8 or 9 or 10 or 13 ? positionnumber - 1 : positionnumber);
        for (int club = 1; club < Clubs.InHandOrder.Count; club++) StoredKeys.ClubLength(Clubs.InHandOrder[club]).Set(prefs, positionnumber);
        StoredKeys.Positionnumber.Set(prefs, positionnumber);
        prefs.Save();
        SaveButton?.SwitchOff();
    }

    private void WriteChoice(IntKey? flag)
    {
        var prefs = Context.Prefs;
        StoredKeys.ClubSettingStored.Set(prefs, _choice);
        foreach (IntKey preset in Flags) preset.Set(prefs, preset == flag ? 1 : 0);
        StoredKeys.ClubSettingsStored.Set(prefs, _choice);
    }
}
