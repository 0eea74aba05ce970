using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Bag;

/// <summary>
/// Steps through the bag one club at a time, or puts a chosen club in hand: moves the hub's club in hand,
/// shows that club's head in all four club rigs, writes the club label with its carry and the club a
/// contact will report, sets the backspin button, the hit buttons and the online ball sync for the club,
/// and refreshes the club's feel and stored length. A change is ignored for 0.25 s after the previous one. It also carries the hand
/// menu's backspin toggle and relabels the club when the launch mode changes.
/// </summary>
public sealed class GolfClubChangeButtons : Behaviour
{
    private const int Putter = 0, Driver = 1, SevenIron = 8, PitchingWedge = 11, SandWedge = 12, LobWedge = 13;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The club label on the hand menu (a text panel).</summary>
    public GameObject? ClubSelected;

    /// <summary>1 when distances are shown in metres, 0 for yards; copied from the stored key when enabled.</summary>
    public int Yards;

    /// <summary>1 from a step until 0.25 s later.</summary>
    public int PressReady;

    /// <summary>The click played on every step and on the backspin toggle (an audio source).</summary>
    public GameObject? ChangeClub;

    /// <summary>The backspin button's hover sound (an audio source).</summary>
    public GameObject? PlaySoundHighLight;

    /// <summary>The feel panel, refreshed after every step.</summary>
    public GameObject? ButtonNewFeel;

    /// <summary>The right- and left-controller club rigs whose stored length is re-applied after every step.</summary>
    public GameObject? ClubsR, ClubsL;

    /// <summary>The backspin button.</summary>
    public GameObject? ButtonBackSpin;

    /// <summary>The plate saying that the club in hand takes no backspin.</summary>
    [WiredTo("MenuBackSpinNo")] public GameObject? MenuBackSpinNO;

    /// <summary>The backspin plates: idle off, idle on, lit, and one that every step hides.</summary>
    public GameObject? MenuBackSpinOFFOFF, MenuBackSpinONOFF, MenuBackSpinONON, MenuBackSpinOFFON;

    /// <summary>The hover marker shown while backspin is off.</summary>
    public GameObject? MenuHover;

    /// <summary>The backspin button's help text, shown while the pointer rests on it.</summary>
    public GameObject? PopUpText;

    /// <summary>The 56 head objects, at index club in hand × 4 + rig (rigs in the order of <see cref="Clubs.RigSuffixes"/>).</summary>
    public GameObject?[] Heads = new GameObject?[Clubs.InHandOrder.Count * 4];

    protected override void OnEnabled()
    {
        // The latch's clearing wait ends when this object is switched off; a fresh enable must not find it stuck.
        PressReady = 0;
        Yards = StoredKeys.Yards.Get(Context.Prefs);
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) == 1) SetLabel("PWedge");
    }

    /// <summary>One step up the bag (lob wedge wraps to putter).</summary>
    public void ClubUpPressed() => Step(+1);

    /// <summary>One step down the bag (putter wraps to lob wedge).</summary>
    public void ClubDownPressed() => Step(-1);

    /// <summary>
    /// Puts club (0 putter to 13 lob wedge) in hand as a step does, with the same guards, click and refreshes, from
    /// whatever club is in hand: the hand menu's club panel chooses this way. On the practice green only the putter
    /// and the pitching wedge, its bag, can be chosen; the club already in hand changes nothing.
    /// </summary>
    public void ChooseClub(int club)
    {
        if (club is < Putter or > LobWedge || ShotHub.On(HitPlane) is not { } hub || club == hub.CurrentClub) return;
        if (hub.PracticeGreen == 1 && club is not (Putter or PitchingWedge)) return;
        if (!MayChange(hub)) return;
        PutInHand(hub, club, hub.CurrentClub);
    }

    /// <summary>
    /// Puts club (0 to 13) in hand at once, backspin off, for a set-up that starts the player with it (the moon's): no
    /// guards and no click; the heads, label, backspin plates and refreshes are a step's.
    /// </summary>
    public void SetUp(int club)
    {
        if (club is < Putter or > LobWedge || ShotHub.On(HitPlane) is not { } hub) return;
        int cameFrom = hub.CurrentClub is >= Putter and <= LobWedge ? hub.CurrentClub : club;
        hub.BackSpinON = 0;
        PutInHand(hub, club, cameFrom);
        if (cameFrom == club) ShowHeads(club, true);
    }

    private void Step(int direction)
    {
        if (ShotHub.On(HitPlane) is not { } hub || !MayChange(hub)) return;

        int club = hub.CurrentClub;
        if (hub.PracticeGreen == 1)
        {
            // The practice green's bag holds only the putter and the pitching wedge.
            if (club == Putter)
            {
                ShowHeads(Putter, false);
                club = PitchingWedge;
            }
            else if (club == PitchingWedge)
            {
                ShowHeads(PitchingWedge, false);
                if (direction < 0) ShowHeads(SandWedge, false);
                club = Putter;
            }
        }
        else
        {
            club += direction;
        }
        if (club > LobWedge) club = Putter;
        if (club < Putter) club = LobWedge;
        int cameFrom = club - direction;
        PutInHand(hub, club, cameFrom > LobWedge ? Putter : cameFrom < Putter ? LobWedge : cameFrom);
    }

    // Every change waits out the previous one's latch and none is made while the ball lies on the green; an accepted one clicks.
    private bool MayChange(BallHit hub)
    {
        if (hub.BallOnGreen == 1 || !MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return false;
        hub.HasChangedClub = 1;
        MenuButton.Play(ChangeClub);
        return true;
    }

    private void PutInHand(BallHit hub, int club, int cameFrom)
    {
        hub.CurrentClub = club;
        ShowHeads(club, true);
        ShowHeads(cameFrom, false);

        Club chosen = Clubs.InHandOrder[club];
        SetLabel(chosen.Label(Yards == 1, hub.GlobalClubAngle == 1));
        hub.ClubUsed = chosen.ClubUsed;
        SetBackSpinButton(hub, club);

        if (club == Putter) hub.SetButtonsOff();
        else hub.SetButtonsOn();
        if (hub.OnlineMultiplayer == 1)
        {
            if (club == Putter) hub.MultiBallSlowSync();
            else if (club is Driver or SandWedge or LobWedge) hub.MultiBallFastSync();
        }
        if (club != Putter) hub.BallOnGreen = 0;

        ButtonNewFeel?.GetComponent<NMCourseREALFEELScript>()?.REALFEELUpdate();
        GameObject? rig = ClubsR is { IsShown: true } ? ClubsR : ClubsL is { IsShown: true } ? ClubsL : null;
        rig?.GetComponent<ClubAdjustScript>()?.SetPosition();
        hub.EnablePointer();
    }

    /// <summary>Rewrites the label of the club in hand (not the putter's) for the launch mode now set; called when the mode changes.</summary>
    public void SetCorrectDistance()
    {
        if (ShotHub.On(HitPlane) is not { } hub || hub.CurrentClub is < Driver or > LobWedge) return;
        SetLabel(Clubs.InHandOrder[hub.CurrentClub].Label(Yards == 1, hub.GlobalClubAngle == 1));
    }

    /// <summary>The pointer came onto the backspin button: lights it and shows its help, unless the ball moves or the practice green is played.</summary>
    public void BackSpinHighLight()
    {
        if (ShotHub.On(HitPlane) is not { } hub || hub.GolfBallMoving == 1 || hub.PracticeGreen == 1) return;
        PopUpText?.SwitchOn();
        MenuButton.Light(MenuBackSpinONON, MenuBackSpinOFFOFF);
        if (hub.BackSpinON == 0) MenuHover?.SwitchOn();
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The pointer left the backspin button: back to the plate of the backspin setting.</summary>
    public void BackSpinHighLightOFF()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        PopUpText?.SwitchOff();
        if (hub.BackSpinON != 0)
        {
            MenuButton.Light(MenuBackSpinONON, MenuBackSpinOFFOFF);
            return;
        }
        MenuButton.Unlight(MenuBackSpinONON, MenuBackSpinOFFOFF);
        MenuHover?.SwitchOff();
    }

    /// <summary>The backspin button was pressed: turns backspin on or off, unless the ball moves.</summary>
    public void BackSpinPressed()
    {
        if (ShotHub.On(HitPlane) is not { } hub || hub.GolfBallMoving == 1) return;
        hub.BackSpinON = hub.BackSpinON == 0 ? 1 : 0;
        MenuButton.Light(MenuBackSpinONON, MenuBackSpinOFFOFF);
        MenuButton.Play(ChangeClub);
    }

    private void SetBackSpinButton(BallHit hub, int club)
    {
        // The putter, the woods and the long irons (up to the 6-iron) take no backspin.
        if (club < SevenIron)
        {
            hub.BackSpinON = 0;
            MenuButton.Show(MenuBackSpinNO);
            MenuButton.Hide(MenuBackSpinOFFON, MenuBackSpinOFFOFF, MenuBackSpinONON, MenuBackSpinONOFF);
            ButtonBackSpin?.SwitchOff();
            return;
        }
        MenuButton.Hide(MenuBackSpinNO, MenuBackSpinOFFON, MenuBackSpinONON);
        MenuButton.ShowEither(MenuBackSpinONOFF, MenuBackSpinOFFOFF, hub.BackSpinON != 0);
        ButtonBackSpin?.SwitchOn();
    }

    private void ShowHeads(int club, bool shown)
    {
        for (int rig = 0; rig < 4; rig++) Heads[club * 4 + rig]?.Switch(shown);
    }

    private void SetLabel(string text)
    {
        if (ClubSelected?.GetComponent<TextPanel>() is { } label) label.Text = text;
    }
}
