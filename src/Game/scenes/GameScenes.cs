using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>Every scene of the game, by name.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens on.</summary>
    public const string StartScene = "Start";

    /// <summary>The clubhouse, where the menus choose what to play.</summary>
    public const string ClubHouse = "ClubHouse";

    /// <summary>The main course, in its normal and its mirrored order, with the practice green.</summary>
    public const string RidoRivad = "RidoRivad";

    /// <summary>The driving range.</summary>
    public const string DrivingRange = "DrivingRange";

    /// <summary>The practice area with its playground.</summary>
    public const string PracticeArea = "PracticeArea";

    /// <summary>The themed ranges and the moon course.</summary>
    public const string Escapes = "Escapes";

    /// <summary>The OC course, also used for the training round and speed golf.</summary>
    public const string OC = "OC";

    /// <summary>The OC course in its mirrored order.</summary>
    public const string OCM = "OCM";

    /// <summary>The IL course.</summary>
    public const string IL = "IL";

    /// <summary>The IL course in its mirrored order.</summary>
    public const string ILM = "ILM";

    private static readonly Func<ISceneBuilder>[] Builders =
    {
        () => new StartSceneBuilder(),
        () => new DemoSceneBuilder(),
        () => new AxesSceneBuilder(),
        () => new SwingDemoSceneBuilder(),
        () => new CourseSceneBuilder(RidoRivad),
        () => new ClubHouseSceneBuilder(),
        () => new DrivingRangeSceneBuilder(),
        () => new PracticeAreaSceneBuilder(),
        () => new EscapesSceneBuilder(),
        () => new CourseSceneBuilder(OC),
        () => CourseSceneBuilder.MirrorOf(OCM, OC),
        () => new CourseSceneBuilder(IL),
        () => CourseSceneBuilder.MirrorOf(ILM, IL),
    };

    /// <summary>The names of all scenes.</summary>
    public static IEnumerable<string> Names => Builders.Select(b => b().Name);

    /// <summary>True when a scene of this name exists.</summary>
    public static bool Exists(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>True when the scene of this name is a course played hole by hole.</summary>
    public static bool IsCourse(string name) => Builders.Any(make => make() is CourseSceneBuilder course && course.Name == name);

    /// <summary>The course code that chooses the range of this name at the clubhouse (5 the driving range, 6 the practice area, 10 the themed ranges), or null for a scene that is not a range.</summary>
    public static int? RangeCode(string name) => name switch { DrivingRange => 5, PracticeArea => 6, Escapes => 10, _ => null };

    /// <summary>Registers every scene builder, the leaderboards a round posts to and the course's and the clubhouse's networked templates with a game instance.</summary>
    public static void RegisterAll(GameContext context)
    {
        context.Leaderboards.DefineBoards(Stats.BoardNames.All);
        context.Leaderboards.DefineWeeklyBoards(Stats.BoardNames.Weekly);
        foreach (Func<ISceneBuilder> make in Builders) context.Scenes.Register(make());
        CourseNetworkTemplates.Register(context);
        ClubHouseNetworkTemplates.Register(context);
    }
}
