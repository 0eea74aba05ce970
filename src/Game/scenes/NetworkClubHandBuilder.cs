using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The networked club hand a player shows the others ("Network Player Right" or "Left"): a glove (<c>ClubHand</c>)
/// holding the club set (<c>clubsMulti</c>) laid like the local club rig, with the mirroring node <c>ClubsDext</c> and
/// the fourteen club models, of which the three woods' heads take the player's skin. The poses of the glove and the
/// club set stream; the club, dexterity and skin stream with <see cref="NetworkPlayerClubsScript"/>.
/// </summary>
public static class NetworkClubHandBuilder
{
    private static readonly Colour Glove = Colour.FromBytes(235, 235, 225);

    /// <summary>Builds a hand template under root; right picks the right hand's anchor and club rig to follow.</summary>
    public static void Build(GameObject root, bool right)
    {
        var kit = new SceneKit(root.Context);
        GameObject hand = kit.Add(root, "ClubHand");
        SceneKit.Visual(hand, Shapes.Box(new Vector3(0.06f, 0.05f, 0.1f)), Glove);
        hand.Add(new MultiClubScript { ClubHand = hand });
        GameObject clubs = kit.Add(hand, "clubsMulti");
        clubs.Add(new MultiClubScript { ClubHand = clubs });
        GameObject frame = kit.Add(clubs, "ClubFrame", null, ClubRigBuilder.ClubInRig);
        GameObject mirror = kit.Add(frame, "ClubsDext");

        var script = new NetworkPlayerClubsScript
        {
            LocalHand = right ? "RightHandAnchor" : "LeftHandAnchor", Clubs = right ? "ClubsR" : "ClubsL",
            ClubHand = hand, clubsMulti = clubs, ClubsDext = mirror,
        };
        foreach (Club club in Clubs.InHandOrder)
        {
            GameObject model = kit.Add(mirror, "LocalGolfClub" + club.LabelStem.Replace(" ", "") + "R");
            model.Add(new MeshRenderer { Mesh = ClubModels.Shaft(ClubRigBuilder.PlacedLength, leftHanded: false) });
            GameObject head = kit.Add(model, club.HeadStem, new Vector3(0f, -ClubRigBuilder.PlacedLength, 0f));
            bool wood = club.CurrentClub is >= 1 and <= 3;
            head.Add(new MeshRenderer { Mesh = ClubModels.Head(club, leftHanded: false), Material = wood ? ClubSkins.StandardSkin(1) : new Material() });
            if (club.CurrentClub == 1) script.LocalDRHead = head;
            if (club.CurrentClub == 2) script.LocalW3Head = head;
            if (club.CurrentClub == 3) script.LocalW5Head = head;
            if (club.ClubUsed != 1) model.SwitchOff();
            script.ClubModels[club.ClubUsed - 1] = model;
        }
        root.Add(script);
    }
}
