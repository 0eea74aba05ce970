using Golf.Platform.Core;

namespace Golf.Game.Rig.Quality;

/// <summary>A scenery switch between two sets: <see cref="Vr1MultiOn"/> on the first-generation headset, <see cref="Vr1MultiOff"/> on later ones.</summary>
public sealed class Q1PerformanceScript : Behaviour
{
    /// <summary>The first-generation headset's scenery set.</summary>
    public GameObject? Vr1MultiOn;

    /// <summary>The later headsets' scenery set.</summary>
    public GameObject? Vr1MultiOff;

    protected override void OnEnabled() => Swap(Context, Vr1MultiOn, Vr1MultiOff);

    /// <summary>Shows firstGeneration and hides later on the first-generation headset, and the other way round on later ones.</summary>
    public static void Swap(GameContext context, GameObject? firstGeneration, GameObject? later)
    {
        bool first = HeadsetModelTest.IsFirstGeneration(context);
        firstGeneration?.Switch(first);
        later?.Switch(!first);
    }
}
