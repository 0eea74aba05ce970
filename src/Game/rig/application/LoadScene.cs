using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Scenes;

namespace Golf.Game.Rig.Application;

/// <summary>Goes back to the start scene on the Cancel key (Backspace) from any other scene, and loads a scene by the name of a chosen object.</summary>
public sealed class LoadScene : Behaviour
{
    /// <summary>The Cancel input's key; Escape is the back button.</summary>
    public const Key CancelKey = Key.Backspace;

    /// <summary>The scene in play when this scene started.</summary>
    public Scene? scene;

    // Backspace also answers the quit screen; a press that closed it is not a Cancel.
    private bool _quitScreenWasUp;

    protected override void OnStarted() => scene = Context.Scenes.Active;

    protected override void OnFrame()
    {
        bool answeredQuitScreen = _quitScreenWasUp;
        _quitScreenWasUp = Context.Headset.QuitDialog.IsOpen;
        if (Context.Input.KeyWentDown(CancelKey) && !answeredQuitScreen && !_quitScreenWasUp && scene?.Name != GameScenes.StartScene)
            Context.Scenes.LoadAsync(GameScenes.StartScene);
    }

    /// <summary>Loads the scene named as the chosen object, replacing the scene in play.</summary>
    public void OnSelect(Transform t) => Context.Scenes.LoadAsync(t.GameObject.Name);
}
