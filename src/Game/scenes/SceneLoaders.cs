using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>The scene objects that carry the game's three loaders, built hidden: showing one starts its load.</summary>
public static class SceneLoaders
{
    /// <summary>Builds the start scene's loader <c>StartLoader</c>, which goes on to the clubhouse, with its swing sound and loading caption.</summary>
    public static GameObject AddStartLoader(GameContext context, GameSounds sounds)
    {
        // Beside the loader rather than under it, so its source is live when the loader starts it.
        var swing = new GameObject(context, "SwingSound");
        swing.Add(new AudioSource { Clip = sounds.Swish(GameSounds.Strength.Hard) });
        var loader = new GameObject(context, "StartLoader");
        loader.Add(new LoadCourseScript { levelName = GameScenes.ClubHouse, SwingSound = swing, LoadingText = AddLoadingText(context) });
        loader.SwitchOff();
        return loader;
    }

    /// <summary>Builds the course loader <c>LoadCourse</c> that the menus show, with the scene of each course code, darkening the view through fadeSphere.</summary>
    public static GameObject AddCourseLoader(GameContext context, GameObject? fadeSphere)
    {
        var loader = new GameObject(context, "LoadCourse");
        loader.Add(new LoadCourseScript1
        {
            levelName = GameScenes.RidoRivad,
            // The main course mirrors itself when it wakes, so both orders are one scene.
            levelNameR = GameScenes.RidoRivad,
            levelName2 = GameScenes.DrivingRange,
            levelName3 = GameScenes.PracticeArea,
            levelName10 = GameScenes.Escapes,
            levelName12 = GameScenes.OC,
            levelName13 = GameScenes.OCM,
            levelName15 = GameScenes.IL,
            levelName16 = GameScenes.ILM,
            levelNameClubHouse = GameScenes.ClubHouse,
            MainFadeSphere = fadeSphere,
            LoadingText = AddLoadingText(context),
        });
        loader.SwitchOff();
        return loader;
    }

    /// <summary>Builds the plain loader <c>LoadMainMenu</c> that takes the player back to the clubhouse, and the loading caption the leaving dialogs show.</summary>
    public static GameObject AddClubHouseReturn(GameContext context)
    {
        AddLoadingText(context);
        var loader = new GameObject(context, "LoadMainMenu");
        loader.Add(new LoadCourseScript2 { levelName = GameScenes.ClubHouse });
        loader.SwitchOff();
        return loader;
    }

    private static GameObject AddLoadingText(GameContext context)
    {
        var caption = new GameObject(context, "LoadingText");
        caption.Add(new ScreenText { Text = "Loading...", Anchor = new Vector2(0.5f, 0.6f), LineHeight = 40f });
        caption.SwitchOff();
        return caption;
    }
}
