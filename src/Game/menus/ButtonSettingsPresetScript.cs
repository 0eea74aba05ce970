using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The settings board's grip preset choice: whenever shown it shows the saved choice (or, with none saved, the
/// one the grip keys amount to, which it then saves); each press steps to the next choice and shows Save. The
/// choice is only stored by the Save button (<see cref="ButtonSettingsSavePresetScript"/>).
/// </summary>
public sealed class ButtonSettingsPresetScript : SettingsBoardButton
{
    /// <summary>The faces of the choices: the grip modes 1 to 5.</summary>
    public GameObject? OCIndexHold, OCIndexPress, OCExtension, OCHandHold, OCHandPress;

    /// <summary>The faces of the named presets, choices 7 to 13.</summary>
    public GameObject? QuillmarkTech, StoneflyVR, Lumivale, Grenholt, Pondrick, Ashcombe, Vantor;

    /// <summary>The Save button, shown while an unsaved choice shows.</summary>
    public GameObject? SaveButton;

    /// <summary>Copies of the stored <c>ExtensionHandle</c>, <c>hand</c> and <c>ClubSettingStored</c>, read when shown.</summary>
    public int ClubTriggerModeStored, ClubHandModeStored, ClubSettingStored;

    /// <summary>The choice shown, 1 to 13; 0 before any.</summary>
    public int ClubSetting;

    // Each choice's face; choice 6 (the extension handle as 3) has none of its own.
    private GameObject?[] Faces => new[] { OCIndexHold, OCIndexPress, OCExtension, OCHandHold, OCHandPress, QuillmarkTech, StoneflyVR, Lumivale, Grenholt, Pondrick, Ashcombe, Vantor };

    private static int FaceOf(int choice) => choice switch { >= 1 and <= 5 => choice - 1, 6 => 2, >= 7 and <= 13 => choice - 2, _ => -1 };

    protected override void OnEnabled()
    {
        MenuButton.Hide(SaveButton);
        ClubTriggerModeStored = StoredKeys.ExtensionHandle.GetOr(Context.Prefs, 0);
        ClubHandModeStored = StoredKeys.Hand.GetOr(Context.Prefs, 0);
        ClubSettingStored = StoredKeys.ClubSettingStored.GetOr(Context.Prefs, 0);
        switch (ClubSettingStored)
        {
            case 0:
                // The extension handle is stored as 3 (the rig's toggle goes 0, 1, 3), and 2 is read as it too.
                int derived = ClubHandModeStored is 0 or 1 ? ClubTriggerModeStored switch { 1 => 2, 2 or 3 => 3, _ => 1 } : 1;
                Show(derived);
                StoredKeys.ClubSettingStored.Set(Context.Prefs, derived);
                Context.Prefs.Save();
                break;
            case 1 or 4: Show(1); break;
            // A stored hand trigger pressed shows as the index trigger pressed, the choice it is restored to.
            case 2 or 5: Show(2); break;
            case 3 or 6: Show(3); break;
            case >= 7 and <= 13: Show(ClubSettingStored); break;
        }
    }

    /// <summary>The press sound unless it plays; shows Save and steps to the next choice: 1, 2, 3, 7 ... 13, 1, with 4 going on to 5 and 5 to 7.</summary>
    public override void Pressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        MenuButton.Show(SaveButton);
        int next = Next();
        if (next != 0) Show(next);
    }

    // The first rule that holds: the choice shown, or the face shown.
    private int Next()
    {
        (int From, GameObject? Face, int To)[] cycle =
        {
            (1, OCIndexHold, 2), (2, OCIndexPress, 3), (3, OCExtension, 7), (4, OCHandHold, 5), (5, OCHandPress, 7),
            (7, QuillmarkTech, 8), (8, StoneflyVR, 9), (9, Lumivale, 10), (10, Grenholt, 11), (11, Pondrick, 12), (12, Ashcombe, 13), (13, Vantor, 1),
        };
        foreach ((int from, GameObject? face, int to) in cycle)
            if (ClubSetting == from || face is { IsShown: true }) return to;
        return 0;
    }

    private void Show(int choice)
    {
        ClubSetting = choice;
        MenuButton.ShowOne(FaceOf(choice), Faces);
    }
}
