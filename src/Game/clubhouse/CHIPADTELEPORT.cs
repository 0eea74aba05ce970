using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A location button of the clubhouse tablet: a press puts the player at once at its place (the leaderboards, the
/// range door, the green, the wall, the hall) or, as button 6, into the model room, which shows the room, hides
/// the building and switches teleporting off. Lit, it can show a preview of the place.
/// </summary>
public sealed class CHIPADTELEPORT : Behaviour
{
    /// <summary>Which place the button goes to, 1 to 6; other numbers do nothing.</summary>
    public int LocationButtonNumber = 1;

    /// <summary>The places of buttons 1 to 6.</summary>
    public GameObject? SpawnPointLeader, SpawnPointRange, SpawnPointGreen, SpawnPointWall, SpawnPointHall, SpawnPoint3D;

    /// <summary>The clubhouse building and the model room.</summary>
    public GameObject? ClubHouse, CLExperience;

    /// <summary>The player rig, carrying <see cref="GolfCHWalkScript1"/>.</summary>
    public GameObject? XRPlayerController;

    /// <summary>The preview of the place, shown while the button is lit when <see cref="maindesk"/> is 1.</summary>
    public GameObject? Preview;

    /// <summary>1: the preview shows while the button is lit.</summary>
    public int maindesk;

    /// <summary>The button's lit and plain looks.</summary>
    public GameObject? ButtonON, ButtonOFF;

    /// <summary>The hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The object carrying the menus' record of the club hand, for the tick.</summary>
    public GameObject? MenuController;

    /// <inheritdoc />
    protected override void OnEnabled() => MenuButton.Hide(ButtonON);

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLightMode()
    {
        MenuButton.Tick(this, MenuController);
        MenuButton.HighLight(ButtonON, ButtonOFF, PlaySoundHighLight);
        if (maindesk == 1) Preview?.SwitchOn();
    }

    /// <summary>The pointer left the button.</summary>
    public void ButtonHighLightOFFMode()
    {
        MenuButton.HighLightOff(ButtonON, ButtonOFF);
        if (maindesk == 1) Preview?.SwitchOff();
    }

    /// <summary>The button was clicked: the player goes to its place.</summary>
    public void ButtonPressedMode()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        switch (LocationButtonNumber)
        {
            case 1: MoveTo(SpawnPointLeader); break;
            case 2: MoveTo(SpawnPointRange); break;
            case 3: MoveTo(SpawnPointGreen); break;
            case 4: MoveTo(SpawnPointWall); break;
            case 5: MoveTo(SpawnPointHall); break;
            case 6:
                CLExperience?.SwitchOn();
                GolfCHWalkScript1.SetTeleport(XRPlayerController, 1);
                MoveTo(SpawnPoint3D);
                ClubHouse?.SwitchOff();
                break;
        }
    }

    private void MoveTo(GameObject? place)
    {
        if (XRPlayerController is null || place is null) return;
        XRPlayerController.Transform.Position = place.Transform.Position;
        XRPlayerController.Transform.Rotation = place.Transform.Rotation;
    }
}
