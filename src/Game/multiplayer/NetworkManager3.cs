using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>The clubhouse's network hub. Of it only the flag that the menu's pointer button raises exists yet; the room and its players come with online play.</summary>
public sealed class NetworkManager3 : Behaviour
{
    /// <summary>1 once this player's 3D pointers were switched while online, so that the others' copies of this player's hand switch theirs.</summary>
    public int Pointer3D;
}
