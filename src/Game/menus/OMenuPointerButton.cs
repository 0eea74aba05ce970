using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The 3D pointers' switch: shows or hides both hands' pointer rays and, while online, tells the other players to switch this player's too.</summary>
public sealed class OMenuPointerButton : MenuButtonB
{
    /// <summary>1 while the 3D pointers are shown by this button; the area that hides both pointers sets it back to 0.</summary>
    public int PointerON;

    /// <summary>The left and right hands' 3D pointer rays.</summary>
    public GameObject? Pointer3dL, Pointer3dR;

    /// <summary>The object with the clubhouse's <see cref="NetworkManager3"/>.</summary>
    public GameObject? NetworkManager;

    /// <summary>The select sound; flips <see cref="PointerON"/> and both pointers; with the stored <c>OnlineMultiPlayer</c> 1, raises the hub's <c>Pointer3D</c>.</summary>
    public override void Pressed()
    {
        if (!SelectPress()) return;
        if (PointerON != 0)
        {
            PointerON = 0;
            MenuButton.Hide(Pointer3dL, Pointer3dR);
        }
        else
        {
            PointerON = 1;
            MenuButton.Show(Pointer3dL, Pointer3dR);
        }
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1 && NetworkManager?.GetComponent<NetworkManager3>() is { } hub) hub.Pointer3D = 1;
    }
}
