using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse;

/// <summary>The helicopter of a player who turned it off in the settings (stored <c>Heli</c> 1): its body is not drawn and its rotors, camera, plane and wedge are hidden.</summary>
public sealed class NoHeliScript : Behaviour
{
    /// <summary>The helicopter's body, whose mesh is switched off.</summary>
    public GameObject? Heli;

    /// <summary>The parts hidden with it.</summary>
    public GameObject? Rotor1, Rotor2, Camera, Plane, Wedge;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (StoredKeys.Heli.Get(Context.Prefs) != 1) return;
        if (Heli?.GetComponent<MeshRenderer>() is { } body) body.Enabled = false;
        foreach (GameObject? part in new[] { Rotor1, Rotor2, Camera, Plane, Wedge }) part?.SwitchOff();
    }
}
