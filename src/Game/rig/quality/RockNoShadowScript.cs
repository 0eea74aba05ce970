using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Quality;

/// <summary>On the first-generation headset rocks and trees cast no shadows and the shadow objects go.</summary>
public sealed class RockNoShadowScript : Behaviour
{
    protected override void OnEnabled()
    {
        if (!HeadsetModelTest.IsFirstGeneration(Context)) return;
        foreach (string tag in new[] { "Rock", "Tree" })
            foreach (GameObject found in Context.FindAllWithTag(tag))
                if (found.GetComponent<MeshRenderer>() is { } renderer) renderer.CastsShadows = false;
        foreach (GameObject shadow in Context.FindAllWithTag("Shadow")) shadow.SwitchOff();
    }
}
