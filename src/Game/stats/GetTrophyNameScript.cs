using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Services;

namespace Golf.Game.Stats;

/// <summary>The trophy's name, fetched as a web text at once each time its object is shown and shown as plain text on <c>ResultsObject</c>; a failed request empties it.</summary>
public sealed class GetTrophyNameScript : Behaviour
{
    /// <summary>The text's address: a full address, or a path on the configured server; empty sends nothing.</summary>
    public string TextsURL = "";

    /// <summary>The object whose text panel shows the name.</summary>
    public GameObject? ResultsObject;

    protected override void OnEnabled() => StartSequence(Fetch());

    private IEnumerator<Wait> Fetch()
    {
        ServiceRequest<string> request = Context.WebTexts.Get(TextsURL);
        yield return Wait.For(request);
        WebTextReply.ShowOn(ResultsObject, request.Result, failureEmpties: true);
    }
}
