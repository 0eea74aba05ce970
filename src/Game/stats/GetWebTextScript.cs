using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Services;

namespace Golf.Game.Stats;

/// <summary>A free web text, fetched 1.6 s after each time its object is shown and shown as plain text on the object's own text panel; a failed request changes nothing.</summary>
public sealed class GetWebTextScript : Behaviour
{
    /// <summary>The text's address: a full address, or a path on the configured server; empty sends nothing.</summary>
    public string TextsURL = "";

    protected override void OnEnabled() => StartSequence(Fetch());

    private IEnumerator<Wait> Fetch()
    {
        yield return Wait.Seconds(1.6f);
        ServiceRequest<string> request = Context.WebTexts.Get(TextsURL);
        yield return Wait.For(request);
        WebTextReply.ShowOn(GameObject, request.Result, failureEmpties: false);
    }
}
