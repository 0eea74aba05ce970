using Golf.Platform.Services;

namespace Golf.Game.Stats;

/// <summary>
/// The moon course's board view: the top ten of the moon board and the player's own row, asked for afresh each
/// time it is shown. The own row's name is the logged-in user's handle ("NC" until the user is known); the best
/// score and rank come from the board's read centred on the player, so the board is never read whole.
/// </summary>
public sealed class GolfGetLeaderboardMoon : BoardView
{
    /// <summary>The handle the view shows as the player's, "NC" until the logged-in user answers.</summary>
    public string UserName = "NC";

    protected override void OnEnabled()
    {
        int fetch = BeginFetch();
        Leaderboards boards = Context.Leaderboards;
        boards.ReadTop(BoardNames.Moon, Rows, top =>
        {
            if (Current(fetch)) ShowTop(top);
        });
        boards.ReadUser(user =>
        {
            if (!Current(fetch) || !user.Answered) return;
            UserName = user.Value!;
            ShowName(UserName);
        });
        boards.ReadAroundUser(BoardNames.Moon, 1, own =>
        {
            if (Current(fetch)) ShowOwn(own, withName: false);
        });
    }
}
