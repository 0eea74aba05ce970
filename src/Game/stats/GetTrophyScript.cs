using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Services;

namespace Golf.Game.Stats;

/// <summary>
/// The trophy on the main stand, fetched as a web text 0.1 s after each time its object is shown: "1" to "9" puts
/// that trophy on the stand and the other eight on the wall, "0" or a failed request puts all nine on the wall, and
/// any other reply changes nothing.
/// </summary>
public sealed class GetTrophyScript : Behaviour
{
    /// <summary>The text's address: a full address, or a path on the configured server; empty sends nothing.</summary>
    public string TextsURL = "";

    /// <summary>The nine trophies on the main stand and on the wall.</summary>
    public GameObject?[] MainTrophy = new GameObject?[9], WallTrophy = new GameObject?[9];

    protected override void OnEnabled() => StartSequence(Fetch());

    private IEnumerator<Wait> Fetch()
    {
        yield return Wait.Seconds(0.1f);
        ServiceRequest<string> request = Context.WebTexts.Get(TextsURL);
        yield return Wait.For(request);
        int? trophy = request.Result switch
        {
            { Status: ServiceStatus.Failed } => 0,
            { Status: ServiceStatus.Answered, Value: var reply } => TrophyRule.Parse(reply),
            _ => null,
        };
        if (trophy is { } n) TrophyRule.Apply(MainTrophy, WallTrophy, n);
    }
}
