using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Rig;

/// <summary>
/// Steps through the bag one club at a time: moves the hub's club in hand, shows that club's head in all
/// four club rigs, writes the club label with its carry and the club a contact will report, and sets
/// the backspin button for the club. A press is ignored for 0.25 s after the previous one.
/// </summary>
public sealed class GolfClubChangeButtons : Behaviour
{
    private const float PressLatchSeconds = 0.25f;
    private const int Putter = 0, PitchingWedge = 11, SandWedge = 12, LobWedge = 13;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The club label on the hand menu (a text panel).</summary>
    public GameObject? ClubSelected;

    /// <summary>1 when distances are shown in metres, 0 for yards; copied from the stored key when enabled.</summary>
    public int Yards;

    /// <summary>1 from a step until 0.25 s later.</summary>
    public int PressReady;

    /// <summary>The click played on every step (an audio source).</summary>
    public GameObject? ChangeClub;

    public GameObject? ButtonBackSpin, MenuBackSpinNO, MenuBackSpinOFFOFF, MenuBackSpinONOFF, MenuBackSpinONON, MenuBackSpinOFFON;

    /// <summary>The 56 head objects, at index club in hand × 4 + rig (rigs in the order of <see cref="Clubs.RigSuffixes"/>).</summary>
    public GameObject?[] Heads = new GameObject?[Clubs.InHandOrder.Count * 4];

    protected override void OnEnabled()
    {
        // The latch's clearing wait ends when this object is switched off; a fresh enable must not find it stuck.
        PressReady = 0;
        Yards = Context.Prefs.GetInt("Yards");
        if (Context.Prefs.GetInt("PracticeGreen") == 1) SetLabel("PWedge");
    }

    /// <summary>One step up the bag (lob wedge wraps to putter).</summary>
    public void ClubUpPressed() => Step(+1);

    /// <summary>One step down the bag (putter wraps to lob wedge).</summary>
    public void ClubDownPressed() => Step(-1);

    /// <summary>Rewrites the label of the club in hand (1 to 13) for the unit and launch mode in use; the putter's is left alone.</summary>
    public void SetCorrectDistance()
    {
        if (HitPlane?.GetComponent<BallHit>() is not { CurrentClub: >= 1 and <= LobWedge } hub) return;
        SetLabel(Label(Clubs.InHandOrder[hub.CurrentClub], hub.GlobalClubAngle));
    }

    private void Step(int direction)
    {
        if (HitPlane?.GetComponent<BallHit>() is not { } hub) return;
        if (hub.BallOnGreen == 1 || PressReady != 0) return;
        PressReady = 1;
        StartSequence(WaitTime);
        ChangeClub?.GetComponent<AudioSource>()?.Play();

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
        hub.CurrentClub = club;

        ShowHeads(club, true);
        int cameFrom = club - direction;
        ShowHeads(cameFrom > LobWedge ? Putter : cameFrom < Putter ? LobWedge : cameFrom, false);

        Club chosen = Clubs.InHandOrder[club];
        SetLabel(Label(chosen, hub.GlobalClubAngle));
        hub.ClubUsed = chosen.ClubUsed;
        SetBackSpinButton(hub, club);
        if (club != Putter) hub.BallOnGreen = 0;
    }

    private string Label(Club club, int clubAngle)
    {
        if (club.Carry is not { } carry) return club.LabelStem;
        bool metres = Yards == 1;
        int distance = clubAngle == 1
            ? metres ? carry.AimArrowMetres : carry.AimArrowYards
            : metres ? carry.ClubFaceMetres : carry.ClubFaceYards;
        return $"{club.LabelStem} - {distance}{(metres ? "m" : "yd")}";
    }

    private void SetBackSpinButton(BallHit hub, int club)
    {
        // The putter, the woods and the long irons (up to the 6-iron) take no backspin.
        if (club <= 7)
        {
            hub.BackSpinON = 0;
            MenuBackSpinNO?.SwitchOn();
            foreach (GameObject? plate in new[] { MenuBackSpinOFFON, MenuBackSpinOFFOFF, MenuBackSpinONON, MenuBackSpinONOFF, ButtonBackSpin })
                plate?.SwitchOff();
            return;
        }
        MenuBackSpinNO?.SwitchOff();
        MenuBackSpinOFFON?.SwitchOff();
        MenuBackSpinONON?.SwitchOff();
        MenuBackSpinONOFF?.Switch(hub.BackSpinON != 0);
        MenuBackSpinOFFOFF?.Switch(hub.BackSpinON == 0);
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

    private IEnumerator<Wait> WaitTime()
    {
        yield return Wait.Seconds(PressLatchSeconds);
        PressReady = 0;
    }
}
