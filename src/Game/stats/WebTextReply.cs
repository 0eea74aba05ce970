using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Services;

namespace Golf.Game.Stats;

/// <summary>A free web text put on a panel: the reply as plain text on one line, cut to <see cref="BoardText.LineLength"/> characters.</summary>
public static class WebTextReply
{
    /// <summary>Shows an answered request's reply on panel; a failed one empties it when failureEmpties, else changes nothing, as does one not sent.</summary>
    public static void ShowOn(GameObject? panel, ServiceResult<string>? result, bool failureEmpties)
    {
        switch (result)
        {
            case { Status: ServiceStatus.Failed } when failureEmpties:
                BallHit.ShowText(panel, "");
                break;
            case { Status: ServiceStatus.Answered, Value: { } reply }:
                BallHit.ShowText(panel, BoardText.Plain(reply, BoardText.LineLength));
                break;
        }
    }
}
