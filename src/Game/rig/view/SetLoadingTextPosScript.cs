using Golf.Platform.Core;

namespace Golf.Game.Rig.View;

/// <summary>Puts the loading text where the head camera is, whenever its object is shown.</summary>
public sealed class SetLoadingTextPosScript : Behaviour
{
    /// <summary>The loading text's parent.</summary>
    public GameObject? LoadingTextParent;

    /// <summary>The head camera's object.</summary>
    public GameObject? XRCam;

    protected override void OnEnabled()
    {
        if (LoadingTextParent is not null && XRCam is not null) LoadingTextParent.Transform.Position = XRCam.Transform.Position;
    }
}
