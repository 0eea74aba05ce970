using System.Globalization;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The explorer's distance readout, every <see cref="interval"/> frames: how far this object (under the jet pack) is
/// from the ball, in metres or yards as the settings say, and the club that carries that far.
/// </summary>
public sealed class ExplorerMeasureScript : Behaviour
{
    /// <summary>Yards in a metre.</summary>
    public const float YardsPerMetre = 1.09361f;

    // The clubs by the longest carry each is advised for, metres (the lower bound of each is the one before it, exclusive).
    private static readonly (float UpTo, string Club)[] Advice =
    {
        (95f, "PWedge"), (105f, "9Iron"), (120f, "8Iron"), (130f, "7Iron"), (140f, "6Iron"), (150f, "5Iron"),
        (155f, "4Iron"), (165f, "3Iron"), (180f, "5Wood"), (195f, "3Wood"),
    };

    /// <summary>The distance and the club texts.</summary>
    public GameObject? TextDistance, TextClub;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>Frames between readings.</summary>
    public int interval = 20;

    /// <summary>1 for metres, from stored <c>Yards</c> when shown.</summary>
    public int Yards;

    protected override void OnEnabled() => Yards = StoredKeys.Yards.Get(Context.Prefs) == 1 ? 1 : 0;

    protected override void OnFrame()
    {
        if (interval <= 0 || Context.Clock.FrameCount % interval != 0 || GolfBall is null) return;
        float metres = System.Numerics.Vector3.Distance(Transform.Position, GolfBall.Transform.Position);
        BallHit.ShowText(TextDistance, Yards == 1
            ? (metres).ToString("0.0", CultureInfo.InvariantCulture) + "m"
            : (metres * YardsPerMetre).ToString("0.0", CultureInfo.InvariantCulture) + "yd");
        BallHit.ShowText(TextClub, ClubFor(metres, ShotHub.On(HitPlane)?.FirstShot == 1));
    }

    /// <summary>The club advised for a carry of metres; beyond 195 m the driver from the tee, the 3 wood once the hole's first shot is played.</summary>
    public static string ClubFor(float metres, bool firstShotPlayed)
    {
        foreach ((float upTo, string club) in Advice)
            if (metres <= upTo) return club;
        return firstShotPlayed ? "3Wood" : "Driver";
    }
}
