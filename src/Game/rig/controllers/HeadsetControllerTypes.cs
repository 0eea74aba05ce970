namespace Golf.Game.Rig.Controllers;

/// <summary>The controller type the rig behaviours take from the headset type the runtime reports.</summary>
public static class HeadsetControllerTypes
{
    /// <summary>
    /// The controller type for a headset type: 8, 9 and 4100 carry the standalone touch controllers, 4098
    /// the older ones; any other type keeps current. Every rig behaviour, the touch models' included, maps
    /// type 9 to <see cref="ControllerType.Standalone"/>, so the club hand's model shows on the later headset.
    /// </summary>
    public static ControllerType For(int headsetType, ControllerType current) => headsetType switch
    {
        8 or 9 or 4100 => ControllerType.Standalone,
        4098 => ControllerType.Tethered,
        _ => current,
    };
}
