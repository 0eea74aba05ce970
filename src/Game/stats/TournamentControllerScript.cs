using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Services;

namespace Golf.Game.Stats;

/// <summary>
/// The tournament's own two web texts, fetched each time its object is shown (the frame never waits): the mode
/// ("0" none, "1" announced, "2" open), which shows or hides the two tournament entries and stores
/// <c>Tournament</c> (a failure counts as "0", any other reply changes nothing; the menus' flag is the notice
/// board's), and the results text, shown as plain text on <c>ResultsObject</c> (empty when it fails).
/// </summary>
public sealed class TournamentControllerScript : Behaviour
{
    /// <summary>The mode's address: a full address, or a path on the configured server; empty sends nothing.</summary>
    public string TextsURL = "";

    /// <summary>The results text's address.</summary>
    public string TextsURLName = "";

    /// <summary>The object whose text panel shows the results text.</summary>
    public GameObject? ResultsObject;

    /// <summary>The professional and amateur tournament entries.</summary>
    public GameObject? TournamentPro, TournamentAm;

    protected override void OnEnabled()
    {
        StartSequence(FetchMode());
        StartSequence(FetchName());
    }

    private IEnumerator<Wait> FetchMode()
    {
        yield return Wait.Seconds(0.65f);
        ServiceRequest<string> request = Context.WebTexts.Get(TextsURL);
        yield return Wait.For(request);
        int? mode = request.Result switch
        {
            { Status: ServiceStatus.Failed } or { Status: ServiceStatus.Answered, Value: "0" } => 0,
            { Status: ServiceStatus.Answered, Value: "1" } => 1,
            { Status: ServiceStatus.Answered, Value: "2" } => 2,
            _ => null,
        };
        if (mode is not { } shown) yield break;
        if (shown == 0) MenuButton.Hide(TournamentPro, TournamentAm);
        else MenuButton.Show(TournamentPro, TournamentAm);
        StoredKeys.Tournament.Set(Context.Prefs, shown);
    }

    private IEnumerator<Wait> FetchName()
    {
        // The request is stamped when it is sent, 0.3 s after the stamp's turn comes.
        yield return Wait.Seconds(1.1f);
        yield return Wait.Seconds(0.3f);
        ServiceRequest<string> request = Context.WebTexts.Get(TextsURLName);
        yield return Wait.For(request);
        WebTextReply.ShowOn(ResultsObject, request.Result, failureEmpties: true);
    }
}
