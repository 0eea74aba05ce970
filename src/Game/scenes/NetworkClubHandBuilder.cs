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
/// club set stream; the club, dexterity and skin stream with <see cref="NetworkPlayerClubsScript"/>. The older right hand
/// (<see cref="BuildOlderRight"/>) is the same glove and club set with four clubs.
/// </summary>
public static class NetworkClubHandBuilder
{
    /// <summary>The older right hand's template, which the course hub does not spawn.</summary>
    public const string OlderRightTemplate = "Network Player Right Older";

    private static readonly Colour Glove = Colour.FromBytes(235, 235, 225);

    /// <summary>Builds a hand template under root; right picks the right hand's anchor and club rig to follow.</summary>
    public static void Build(GameObject root, bool right)
    {
        var kit = new SceneKit(root.Context);
        (GameObject hand, GameObject clubs, GameObject frame) = GloveAndClubs(kit, root, "ClubHand", "clubsMulti");
        GameObject mirror = kit.Add(frame, "ClubsDext");

        var script = new NetworkPlayerClubsScript
        {
            LocalHand = right ? "RightHandAnchor" : "LeftHandAnchor", Clubs = right ? "ClubsR" : "ClubsL",
            ClubHand = hand, clubsMulti = clubs, ClubsDext = mirror,
        };
        foreach (Club club in Clubs.InHandOrder)
        {
            (GameObject model, GameObject head) = ClubModel(kit, mirror, club, "R");
            if (club.CurrentClub == 1) script.LocalDRHead = head;
            if (club.CurrentClub == 2) script.LocalW3Head = head;
            if (club.CurrentClub == 3) script.LocalW5Head = head;
            if (club.ClubUsed != 1) model.SwitchOff();
            script.ClubModels[club.ClubUsed - 1] = model;
        }
        root.Add(script);
    }

    /// <summary>
    /// Builds the older right hand under root: the glove <c>rightHand</c> holding the club set <c>clubsRMulti</c> with
    /// four club models (driver, 3-wood, 3-iron, putter), the driver shown; their poses stream and the club streams with
    /// <see cref="NetworkPlayerRightScript"/>.
    /// </summary>
    public static void BuildOlderRight(GameObject root)
    {
        var kit = new SceneKit(root.Context);
        (GameObject hand, GameObject clubs, GameObject frame) = GloveAndClubs(kit, root, "rightHand", "clubsRMulti");
        GameObject Model(int clubUsed)
        {
            GameObject model = ClubModel(kit, frame, Clubs.InHandOrder.First(c => c.ClubUsed == clubUsed), "RRH").Model;
            if (clubUsed != 1) model.SwitchOff();
            return model;
        }
        root.Add(new NetworkPlayerRightScript
        {
            rightHand = hand, clubsRMulti = clubs,
            LocalGolfClubDriverRRH = Model(1), LocalGolfClub3WoodRRH = Model(2), LocalGolfClub3IronRRH = Model(4), LocalGolfClubPutterRRH = Model(13),
        });
    }

    // The glove, whose pose streams, and the club set in it, whose pose streams too, laid like the local club rig.
    private static (GameObject Hand, GameObject Clubs, GameObject Frame) GloveAndClubs(SceneKit kit, GameObject root, string handName, string clubsName)
    {
        GameObject hand = kit.Add(root, handName);
        SceneKit.Visual(hand, Shapes.Box(new Vector3(0.06f, 0.05f, 0.1f)), Glove);
        hand.Add(new MultiClubScript { ClubHand = hand });
        GameObject clubs = kit.Add(hand, clubsName);
        clubs.Add(new MultiClubScript { ClubHand = clubs });
        return (hand, clubs, kit.Add(clubs, "ClubFrame", null, ClubRigBuilder.ClubInRig));
    }

    // One club's model (its shaft, and its head, the woods' in the first skin), named after the club with this suffix.
    private static (GameObject Model, GameObject Head) ClubModel(SceneKit kit, GameObject parent, Club club, string suffix)
    {
        GameObject model = kit.Add(parent, "LocalGolfClub" + club.LabelStem.Replace(" ", "") + suffix);
        model.Add(new MeshRenderer { Mesh = ClubModels.Shaft(ClubRigBuilder.PlacedLength, leftHanded: false) });
        GameObject head = kit.Add(model, club.HeadStem, new Vector3(0f, -ClubRigBuilder.PlacedLength, 0f));
        bool wood = club.CurrentClub is >= 1 and <= 3;
        head.Add(new MeshRenderer { Mesh = ClubModels.Head(club, leftHanded: false), Material = wood ? ClubSkins.StandardSkin(1) : new Material() });
        return (model, head);
    }
}
