using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Motion;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse tour: its offer by the desk (take the tour, or skip it), the path that carries the player round the
/// hall's four areas (golf at the desk, practice at the doorway, escapes at the main menu, training at the tablet)
/// and back to the desk, the panels in front of the player on the way, each with a Cancel button, and the camera
/// drone that follows the player and looks at them.
/// </summary>
internal static class ClubHouseTourBuilder
{
    private static readonly Vector3 OfferAt = new(3.6f, 1.5f, 0.3f);

    // Like the desk's boards, the offer is laid out in metres and drawn this much larger, so that it reads from the arrival.
    private const float OfferScale = 1.6f;

    // The panels are solid, so that the desk's boards behind them do not show through.
    private static readonly PlateStyle PanelTitle = new(Colour.FromBytes(24, 36, 48), 0.07f), PanelText = new(Colour.FromBytes(24, 36, 48), 0.05f);

    private static readonly Vector2 PanelSize = new(1.1f, 0.1f), ButtonSize = new(0.5f, 0.1f);

    private const float Speed = 1.2f;

    /// <summary>Builds the tour on the player rig; the drone is the hall's, the main menu the desk's boards.</summary>
    public static void Build(SceneKit kit, GameObject player, GameObject head, GameObject fade, GameObject mainMenu, GameObject drone)
    {
        var sounds = new GameSounds();
        MixerGroup effects = AudioSystem.Of(kit.Context).Effects;
        var tour = new ClubHouseTourScript { Enabled = false, MainMenu = mainMenu, Drone = drone, DronePathRot = drone };
        player.Add(tour);

        // The drone follows a point above and ahead of the player, and its model turns to look at them.
        var followPoint = kit.Add(player, "DroneFollowPoint", new Vector3(0.9f, 2.3f, 2f), Rotations.Euler(0f, 180f, 0f));
        drone.Add(new DroneFollowScript { Enabled = false, ObjectToFollow = followPoint });
        GameObject look = drone.Transform.Find("DroneLook")!.GameObject;
        look.Add(new DroneLookAtScript { Enabled = false, MainCam = head.Transform });
        tour.DroneLook = look;

        var path = kit.Add(null, "TourPath");
        var animator = path.Add(new PathAnimator { Moved = player.Transform, Speed = Speed, Facing = PathFacing.Waypoints });
        animator.Add(Vector3.Zero, Yaw(0f))
            .Add(new Vector3(0f, 0f, 0.4f), Yaw(0f), tour.AreaGolf)
            .Add(new Vector3(3.5f, 0f, 0.2f), Yaw(100f))
            .Add(new Vector3(6.6f, 0f, -0.4f), Yaw(90f), tour.AreaPractiseP)
            .Add(new Vector3(2f, 0f, -2.6f), Yaw(250f))
            .Add(new Vector3(-2.2f, 0f, -1.6f), Yaw(290f), tour.AreaEscapes)
            .Add(new Vector3(-3.2f, 0f, 1.6f), Yaw(300f))
            .Add(new Vector3(-3.8f, 0f, 2.6f), Yaw(290f), tour.AreaTraining)
            .Add(new Vector3(-1.5f, 0f, 0.5f), Yaw(330f))
            .Add(new Vector3(0f, 0f, 0.2f), Yaw(360f), tour.AreaFinish);
        path.SwitchOff();
        tour.TourPath = path;
        var cancelSpot = kit.Add(null, "TourCancelLocation", new Vector3(0f, 0f, 0.2f));

        // The panels stand before the player and go with them.
        (GameObject highlight, GameObject select) = kit.MenuSounds(player, sounds, effects);
        GameObject Panel(string name, string title, string text)
        {
            var panel = kit.Add(player, name, new Vector3(0f, 1.25f, 1.2f));
            kit.Text(panel, name + "Title", title, new Vector3(0f, 0.16f, 0f), PanelSize, PanelTitle);
            kit.Text(panel, name + "Text", text, new Vector3(0f, 0.04f, 0f), PanelSize with { Y = 0.12f }, PanelText);
            ButtonParts cancel = kit.Button(panel, name + "Cancel", name + "CancelON", name + "CancelOFF", "Cancel the tour", new Vector3(0f, -0.1f, 0f), ButtonSize, Looks.Menu);
            var script = cancel.Button.Add(new CancelTourScript
            {
                CHPlatformParent = player, TourPath = path, Drone = drone, DroneLook = look, DronePathRot = drone, PractiseAreaPerson = player,
                LocationToMoveTo = cancelSpot, MainFadeSphere = fade, MenuToLoad = mainMenu, MenuToUnload = panel,
                ButtonON = cancel.Lit, ButtonOFF = cancel.Plain, PlaySoundHighLight = highlight, PlaySoundSelect = select,
            });
            SceneKit.Bind(cancel.Button, script.ButtonHighLight, script.ButtonHighLightOFF, script.ButtonPressed);
            panel.SwitchOff();
            return panel;
        }
        tour.TourMenuStart = Panel("TourMenuStart", "The clubhouse tour", "The drone will show you round. Stay where you are: the tour carries you.");
        tour.TourMenuGolf = Panel("TourMenuGolf", "Golf", "At the desk you choose a course and play a round of eighteen holes.");
        tour.TourMenuPractiseP = Panel("TourMenuPractiseP", "Practice", "Through this door: the driving range and the practice green.");
        tour.TourMenuEscapes = Panel("TourMenuEscapes", "Escapes", "The main menu takes you to ranges on the moon, on a beach and in the mountains.");
        tour.TourMenuTraining = Panel("TourMenuTraining", "Training", "A guided round teaches the swing, hole by hole; the tablet takes you round the clubhouse.");
        tour.TourMenuFinish = Panel("TourMenuFinish", "That was the tour", "Back at the desk: enjoy your game.");

        tour.TourMenu = Offer(kit, player, mainMenu, sounds, effects);
    }

    // The tour offer by the desk, facing the arrival: take the tour, or say one has been here before.
    private static GameObject Offer(SceneKit kit, GameObject player, GameObject mainMenu, GameSounds sounds, MixerGroup effects)
    {
        var offer = kit.Add(null, "TourMenu", OfferAt, Rotations.LookRotation(Vectors.Flat(OfferAt)));
        offer.Transform.LocalScale = new Vector3(OfferScale);
        kit.Text(offer, "TourMenuTitle", "New here?", new Vector3(0f, 0.2f, 0f), ButtonSize, Looks.Menu.Plain);
        (GameObject highlight, GameObject select) = kit.MenuSounds(offer, sounds, effects);
        ButtonParts take = kit.Button(offer, "CHTourGuide", "CHTourGuideON", "CHTourGuideOFF", "Take the tour", new Vector3(0f, 0.06f, 0f), ButtonSize, Looks.Menu);
        var guide = take.Button.Add(new CHTourGuide { PractiseAreaPerson = player, HighLightON = take.Lit, HighLightOFF = take.Plain, PlaySoundHighLight = highlight, PlaySoundSelect = select });
        SceneKit.Bind(take.Button, guide.ButtonHighLight, guide.ButtonHighLightOFF, guide.ButtonPressed);
        ButtonParts skip = kit.Button(offer, "CHBeenHereBefore", "CHBeenHereBeforeON", "CHBeenHereBeforeOFF", "I have been here before", new Vector3(0f, -0.07f, 0f), ButtonSize, Looks.Menu);
        var known = skip.Button.Add(new CHBeenHereBefore { MainMenu = mainMenu, CurrentMenu = offer, HighLightON = skip.Lit, HighLightOFF = skip.Plain, PlaySoundHighLight = highlight, PlaySoundSelect = select });
        SceneKit.Bind(skip.Button, known.ButtonHighLight, known.ButtonHighLightOFF, known.ButtonPressed);
        return offer;
    }

    private static Quaternion Yaw(float degrees) => Rotations.Euler(0f, degrees, 0f);
}
