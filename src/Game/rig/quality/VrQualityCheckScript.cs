using Golf.Platform.Core;

namespace Golf.Game.Rig.Quality;

/// <summary>A quality switch: quality level 2 without the water feature on the first-generation headset, level 4 on later ones.</summary>
public sealed class VrQualityCheckScript : Behaviour
{
    /// <summary>The water feature, hidden on the first-generation headset.</summary>
    public GameObject? WaterFeature;

    protected override void OnEnabled()
    {
        if (HeadsetModelTest.IsFirstGeneration(Context))
        {
            QualitySettings.SetLevel(Context, 2);
            WaterFeature?.SwitchOff();
        }
        else
        {
            QualitySettings.SetLevel(Context, 4);
        }
    }
}
