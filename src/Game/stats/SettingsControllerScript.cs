using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Stats;

/// <summary>
/// The clubhouse's notice board. Each time its object is shown it fetches the board's text (the frame never waits:
/// the answer is applied when it comes) and, from its 18 lines, shows the notice, the winner, the tournament's name,
/// nine past winners and the mascot's two lines; announces or opens the tournament; puts one of nine trophies on
/// the main stand; and stores the pin rule and the tournament's course. A failed request puts the board's defaults
/// back; a reply of fewer than 18 lines is only copied into the line panels. No address sends nothing and changes nothing.
/// </summary>
public sealed class SettingsControllerScript : Behaviour
{
    /// <summary>The notice board's text: a full address, or a path on the configured server; empty sends nothing.</summary>
    public string TextsURL = "";

    /// <summary>The object carrying the menus' record, whose tournament flag the board sets.</summary>
    public GameObject? MenuController;

    /// <summary>The 18 reply lines as received, which the board reads its values back from.</summary>
    public GameObject?[] TextLine = new GameObject?[NoticeBoardReply.Lines];

    /// <summary>The notice, the current winner, the pin rule and the tournament's name.</summary>
    public GameObject? NoticeBoardText, WinnersNameText, PinLocationText, TournamentNameText;

    /// <summary>The professional and amateur tournament entries, shown while a tournament is announced or open.</summary>
    public GameObject? TournamentPro, TournamentAm;

    /// <summary>The nine trophies on the main stand (at most one shown) and on the wall.</summary>
    public GameObject?[] MainTrophy = new GameObject?[9], WallTrophy = new GameObject?[9];

    /// <summary>The past winners under trophies 1 to 9.</summary>
    public GameObject?[] TrophyPastWinner = new GameObject?[9];

    /// <summary>The mascot's two lines.</summary>
    public GameObject? MascotText1, MascotText2;

    /// <summary>True from the showing until the board's request has ended (answered, failed or not sent).</summary>
    public bool Waiting { get; private set; }

    private static readonly string[] PinTexts = ["PINS: Rotate each round", "Pins: Front", "Pins: Middle", "Pins: Back"];

    protected override void OnEnabled()
    {
        Waiting = true;
        StartSequence(Fetch());
    }

    private IEnumerator<Wait> Fetch()
    {
        yield return Wait.Seconds(0.1f);
        ServiceRequest<string> request = Context.WebTexts.Get(TextsURL);
        yield return Wait.For(request);
        Waiting = false;
        switch (request.Result)
        {
            case { Status: ServiceStatus.Failed }:
                Defaults();
                break;
            case { Status: ServiceStatus.Answered, Value: { } reply }:
                string[] lines = NoticeBoardReply.Split(reply);
                for (int n = 0; n < lines.Length; n++) BallHit.ShowText(TextLine[n], lines[n]);
                if (lines.Length == NoticeBoardReply.Lines) Apply();
                break;
        }
    }

    private void Apply()
    {
        BallHit.ShowText(NoticeBoardText, Line(1));
        switch (Line(2))
        {
            case "0": Tournament(0); break;
            case "1": Tournament(1); break;
            case "2": Tournament(2); break;
        }
        if (TrophyRule.Parse(Line(3)) is { } trophy) TrophyRule.Apply(MainTrophy, WallTrophy, trophy);
        BallHit.ShowText(WinnersNameText, Line(4));
        if (Line(5) is { Length: 1 } pins && pins[0] is >= '0' and <= '3') Pins(pins[0] - '0');
        StoredKeys.TournamentCourse.Set(Context.Prefs, Line(18) switch { "1" => 1, "2" => 2, "3" => 3, _ => 0 });
        BallHit.ShowText(TournamentNameText, Line(6));
        for (int n = 0; n < TrophyPastWinner.Length; n++) BallHit.ShowText(TrophyPastWinner[n], Line(7 + n));
        BallHit.ShowText(MascotText1, Line(16));
        BallHit.ShowText(MascotText2, Line(17));
    }

    // A failed request: no notice, no tournament, every trophy on the wall, rotating pins, the first course.
    private void Defaults()
    {
        BallHit.ShowText(NoticeBoardText, "");
        Tournament(0);
        TrophyRule.Apply(MainTrophy, WallTrophy, 0);
        BallHit.ShowText(WinnersNameText, "");
        Pins(0);
        BallHit.ShowText(TournamentNameText, "");
        foreach (GameObject? winner in TrophyPastWinner) BallHit.ShowText(winner, "name");
        BallHit.ShowText(MascotText1, "");
        BallHit.ShowText(MascotText2, "enjoy your round!");
        StoredKeys.TournamentCourse.Set(Context.Prefs, 1);
    }

    // The reply's line n (1 to 18) as its panel holds it.
    private string Line(int n) => TextLine[n - 1]?.GetComponent<TextPanel>()?.Text ?? "";

    // 0 none (entries hidden), 1 announced, 2 open (entries shown); only an open one opens the menus' tournament.
    private void Tournament(int mode)
    {
        if (mode == 0) MenuButton.Hide(TournamentPro, TournamentAm);
        else MenuButton.Show(TournamentPro, TournamentAm);
        StoredKeys.Tournament.Set(Context.Prefs, mode);
        if (MenuController?.GetComponent<MenuControllerScript>() is { } menus) menus.Tournament = mode == 2 ? 1 : 0;
    }

    private void Pins(int rule)
    {
        BallHit.ShowText(PinLocationText, PinTexts[rule]);
        StoredKeys.HolePosition.Set(Context.Prefs, rule);
    }
}
