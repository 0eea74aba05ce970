using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.Application;

/// <summary>The start object's loader: half a second after it is shown the loading text appears, and half a second later the scene starts loading.</summary>
public sealed class MENUINITSTART2 : Behaviour
{
    /// <summary>The loading text shown before the load.</summary>
    public GameObject? loadingtext;

    /// <summary>The scene to load.</summary>
    public string levelName = "";

    protected override void OnEnabled() => StartSequence(Load());

    private IEnumerator<Wait> Load()
    {
        yield return Wait.Seconds(0.5f);
        loadingtext?.SwitchOn();
        yield return Wait.Seconds(0.5f);
        Context.Scenes.LoadAsync(levelName);
    }
}
