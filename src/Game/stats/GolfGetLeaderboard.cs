using Golf.Platform.Services;

namespace Golf.Game.Stats;

/// <summary>
/// A board view: the panel of one leaderboard, its top ten rows and the player's own row. The first time it is
/// shown (and again after <see cref="GetOnce"/> is cleared) it asks for the logged-in user, the player's own entry
/// and the top ten, without waiting between them. A read that fails shows "no connection" and the next showing
/// asks again.
/// </summary>
public sealed class GolfGetLeaderboard : BoardView
{
    /// <summary>The board this view reads.</summary>
    public string GOLF_BEST_ROUND = BoardNames.Course("CL", w: false, 'A');

    /// <summary>0: fetch when next shown; the fetch sets 1, and another behaviour clears it to ask for a fresh fetch.</summary>
    public int GetOnce;

    protected override void OnEnabled()
    {
        if (GetOnce != 0) return;
        GetOnce = 1;
        int fetch = BeginFetch();
        Leaderboards boards = Context.Leaderboards;
        boards.ReadUser(user =>
        {
            if (Current(fetch) && user.Answered) StoredKeys.MultiPlayerUserID.Set(Context.Prefs, user.Value!);
        });
        boards.ReadAroundUser(GOLF_BEST_ROUND, 1, own =>
        {
            if (Current(fetch) && !ShowOwn(own, withName: true)) GetOnce = 0;
        });
        boards.ReadTop(GOLF_BEST_ROUND, Rows, top =>
        {
            if (Current(fetch) && !ShowTop(top)) GetOnce = 0;
        });
    }
}
