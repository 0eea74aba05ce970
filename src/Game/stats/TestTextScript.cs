using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Services;

namespace Golf.Game.Stats;

/// <summary>
/// A free web text of two lines, fetched 1.6 s after each time its object is shown: <c>TestTextOrig</c> shows the
/// whole reply, <c>TestText1</c> its part before the first line feed and <c>TestText2</c> the part after it (left as
/// it was when the reply has no line feed), each as plain text; a failed request changes nothing.
/// </summary>
public sealed class TestTextScript : Behaviour
{
    /// <summary>The text's address: a full address, or a path on the configured server; empty sends nothing.</summary>
    public string TextsURL = "";

    /// <summary>The panels of the whole reply and of its first two lines.</summary>
    public GameObject? TestTextOrig, TestText1, TestText2;

    protected override void OnEnabled() => StartSequence(Fetch());

    private IEnumerator<Wait> Fetch()
    {
        yield return Wait.Seconds(1.6f);
        ServiceRequest<string> request = Context.WebTexts.Get(TextsURL);
        yield return Wait.For(request);
        if (request.Result is not { Status: ServiceStatus.Answered, Value: { } reply }) yield break;
        WebTextReply.ShowOn(TestTextOrig, request.Result, failureEmpties: false);
        string[] parts = reply.Split('\n', 3);
        BallHit.ShowText(TestText1, BoardText.Plain(parts[0], BoardText.LineLength));
        if (parts.Length > 1) BallHit.ShowText(TestText2, BoardText.Plain(parts[1], BoardText.LineLength));
    }
}
