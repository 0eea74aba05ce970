using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Hud;

/// <summary>
/// The always-on part of the view's shot panel that the hub does not write: the club in hand and the
/// round's standing of the player to play (over or under the par of the holes they have played, from the
/// card), kept up to date as the club changes and holes go on the card.
/// </summary>
public sealed class RoundStatus : Behaviour
{
    private int _club = -1, _hole, _player, _strokes = -1;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The round's scorer, whose card gives the standing.</summary>
    [WiredTo("SkipHoleScript")] public GameObject? Round;

    /// <summary>The texts of the club in hand and of the standing.</summary>
    public GameObject? ClubInHandValue, StandingValue;

    protected override void OnEnabled() => _club = _strokes = -1;

    protected override void OnFrame()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        if (hub.CurrentClub != _club)
        {
            _club = hub.CurrentClub;
            Write(ClubInHandValue, Clubs.ByCurrentClub(_club)?.Name ?? string.Empty);
        }
        int player = hub.GlobalCurrentPlayer == 1 ? 1 : 2;
        if (hub.GlobalCurrentHole == _hole && player == _player && hub.ShotNumber == _strokes) return;
        (_hole, _player, _strokes) = (hub.GlobalCurrentHole, player, hub.ShotNumber);
        if (Round?.GetComponent<GolfClapSound>() is { } round) Write(StandingValue, ScoreCard.OverUnder(round.ReadCard().Standing(player)));
    }

    private static void Write(GameObject? target, string text)
    {
        if (target?.GetComponent<ScreenText>() is { } shown) shown.Text = text;
    }
}
