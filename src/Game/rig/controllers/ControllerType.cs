namespace Golf.Game.Rig.Controllers;

/// <summary>How the rig behaviours treat the running headset's controllers: as the standalone headsets' touch controllers, or not.</summary>
public enum ControllerType
{
    /// <summary>The standalone headsets' touch controllers: the rig poses and models are applied.</summary>
    Standalone = 0,

    /// <summary>Any other controllers: the rig is left as built.</summary>
    Tethered = 1,
}
