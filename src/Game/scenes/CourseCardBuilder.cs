using System.Globalization;
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The course card a golfer carries on the club hand, on the desktop shown in the view: the hand's place (the right
/// hand's in the lower right of the view, the left hand's in the lower left, over the hand menu's hints while the card
/// is open), the card of the eighteen holes with their par and length for the course and tees played, hidden until
/// asked for, and its button in the view's lower right corner on a frame of its own.
/// </summary>
internal static class CourseCardBuilder
{
    // The hands' places stand a little nearer than the hand menu, so that an open card is drawn whole in front of it.
    private const float Distance = 1f, HandDistance = 0.9f;
    private static readonly Vector2 RightHand = new(0.83f, 0.6f), LeftHand = new(0.17f, 0.6f), Corner = new(0.92f, 0.95f);
    private static readonly Vector2 ButtonSize = new(0.2f, 0.045f), ColumnSize = new(0.3f, 0.44f);
    // Nearly opaque, as the card may stand over the hand menu.
    private static readonly PlateStyle Title = Looks.Readout with { LineHeight = 0.04f, Background = Colour.FromBytes(20, 30, 40, 240) };
    private static readonly PlateStyle Rows = Title with { LineHeight = 0.042f };

    /// <summary>Builds the card for the course and tees the store names, in yards unless it asks for metres.</summary>
    public static void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        GameObject right = Held(kit, "RightController", RightHand), left = Held(kit, "LeftController", LeftHand);

        GameObject card = kit.Add(null, "ControllerCard");
        card.Transform.LocalScale = new Vector3(HandDistance / Distance);
        card.SwitchOff();
        kit.Text(card, "ControllerCardTitle", $"Course card - par {HoleTable.TotalPar.ToString(CultureInfo.InvariantCulture)}", new Vector3(0f, 0.255f, 0f), new Vector2(0.61f, 0.05f), Title);
        CourseColumn course = BallHit.HeadingColumn(StoredKeys.GolfCourseChosen.Get(context.Prefs));
        TeeSet tees = StoredKeys.BeginnerTees.Get(context.Prefs) == 1 ? TeeSet.Beginner : TeeSet.Normal;
        bool metres = StoredKeys.Yards.Get(context.Prefs) == 1;
        for (int nine = 0; nine < 2; nine++)
        {
            IEnumerable<string> lines = Enumerable.Range(1 + 9 * nine, 9).Select(hole =>
            {
                HoleLength length = HoleTable.Length(course, tees, hole);
                return string.Create(CultureInfo.InvariantCulture, $"{hole}  par {HoleTable.Par(hole)}  {(metres ? length.Metres + "m" : length.Yards + "yd")}");
            });
            kit.Text(card, $"ControllerCardNine{nine + 1}", string.Join("\n", lines), new Vector3(-0.155f + 0.31f * nine, 0f, 0f), ColumnSize, Rows);
        }

        GameObject frame = kit.Add(null, "CardParent");
        frame.Add(new ViewAnchor { ViewPoint = Corner, Distance = Distance });
        kit.Text(frame, "CardFrame", "", new Vector3(0f, 0f, 0.002f), ButtonSize + new Vector2(0.02f, 0.02f), Looks.Readout);
        var board = new Board(kit, frame, Looks.Menu with { Plain = Looks.Menu.Plain with { LineHeight = 0.03f }, Lit = Looks.Menu.Lit with { LineHeight = 0.03f } }, ButtonSize, kit.MenuSounds(frame, new GameSounds()));
        ButtonParts button = board.Button(new BoardButton("GolfCard", "Course card") { Lit = "ButtonOnGolfCard", Plain = "ButtonOffGolfCard" }, Vector3.Zero);
        var show = new GolfNewCourseMenuCardScript { ButtonOn = button.Lit, ButtonOff = button.Plain, RightController = right, LeftController = left, GolfCard = card, CardParent = frame };
        board.Answer(button, show, handlers: new ButtonHandlers(show.ButtonHighLight, show.ButtonHighLightOff, show.ButtonPressed));
        // Only the pointer meets the button: the ball and the club pass through it.
        foreach (Collider box in frame.GetComponentsInChildren<Collider>(includeHidden: true)) box.GameObject.Layer = HandMenuLayout.Layer;
    }

    // Where a hand's carried things are seen.
    private static GameObject Held(SceneKit kit, string name, Vector2 at)
    {
        GameObject hand = kit.Add(null, name);
        hand.Add(new ViewAnchor { ViewPoint = at, Distance = HandDistance });
        return hand;
    }
}
