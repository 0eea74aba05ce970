using Golf.Platform.Core;

namespace Golf.Game.Rig.Quality;

/// <summary>A scenery switch between two sets: <see cref="Vr1MultiOn"/> on the first-generation headset, <see cref="Vr1MultiOff"/> on later ones.</summary>
public sealed class Q1PerformanceScript : Behaviour
{
    /// <summary>The first-generation headset's scenery set.</summary>
    public GameObject? Vr1MultiOn;

    /// <summary>The later headsets' scenery set.</summary>
    public GameObject? Vr1MultiOff;

    protected override void OnEnabled()
    {
        bool first = HeadsetModelTest.IsFirstGeneration(Context);
        Vr1MultiOn?.Switch(first);
        Vr1MultiOff?.Switch(!first);
    }
}
