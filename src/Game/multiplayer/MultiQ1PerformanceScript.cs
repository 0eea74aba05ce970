using Golf.Game.Rig.Quality;
using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The scenery switch of the larger courses and of online play: on the OC or IL course, or in an online round, it shows
/// <see cref="Vr1MultiOn"/> and hides <see cref="Vr1MultiOff"/> on the first-generation headset, and the other way round
/// on later ones; anywhere else both keep their scene state.
/// </summary>
public sealed class MultiQ1PerformanceScript : Behaviour
{
    // The course codes of the OC and IL courses.
    private const int OcCourse = 12, IlCourse = 15;

    /// <summary>The first-generation headset's set and the later headsets' set.</summary>
    public GameObject? Vr1MultiOn, Vr1MultiOff;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (StoredKeys.GolfCourseChosen.Get(Context.Prefs) is OcCourse or IlCourse || StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1)
            Q1PerformanceScript.Swap(Context, Vr1MultiOn, Vr1MultiOff);
    }
}
