namespace Golf.Game.Rig.Controllers;

/// <summary>The test the rig behaviours share for a watched controller: true on the first look and whenever its connection changed since the last one.</summary>
internal static class ConnectionWatch
{
    /// <summary>True when connected differs from the last seen state or none was seen; the state is then recorded as seen.</summary>
    public static bool Changed(bool connected, ref bool previous, ref bool seen)
    {
        if (seen && connected == previous) return false;
        previous = connected;
        seen = true;
        return true;
    }
}
