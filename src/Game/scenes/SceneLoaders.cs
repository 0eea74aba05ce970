using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>The scene objects that carry the game's three loaders, built hidden: showing one starts its load.</summary>
public static class SceneLoaders
{
    /// <summary>Builds the start scene's loader <c>StartLoader</c>, which goes on to the clubhouse, with its swing sound and loading caption.</summary>
    public static GameObject AddStartLoader(GameContext context, GameSounds sounds)
    {
        var kit = new SceneKit(context);
        // Beside the loader rather than under it, so its source is live when the loader starts it.
        var swing = kit.Add(null, "SwingSound");
        swing.Add(new AudioSource { Clip = sounds.Swish(GameSounds.Strength.Hard) });
        var loader = kit.Add(null, "StartLoader");
        loader.Add(new LoadCourseScript { levelName = GameScenes.ClubHouse, SwingSound = swing, LoadingText = AddLoadingText(kit) });
        loader.SwitchOff();
        return loader;
    }

    /// <summary>Builds the course loader <c>LoadCourse</c> that the menus show, with the scene of each course code, darkening the view through fadeSphere.</summary>
    public static GameObject AddCourseLoader(GameContext context, GameObject? fadeSphere)
    {
        var kit = new SceneKit(context);
        var loader = kit.Add(null, "LoadCourse");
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
            LoadingText = AddLoadingText(kit),
        });
        loader.SwitchOff();
        return loader;
    }

    /// <summary>Builds the plain loader <c>LoadMainMenu</c> that takes the player back to the clubhouse, and the loading caption the leaving dialogs show.</summary>
    public static GameObject AddClubHouseReturn(GameContext context)
    {
        var kit = new SceneKit(context);
        AddLoadingText(kit);
        var loader = kit.Add(null, "LoadMainMenu");
        loader.Add(new LoadCourseScript2 { levelName = GameScenes.ClubHouse });
        loader.SwitchOff();
        return loader;
    }

    private static GameObject AddLoadingText(SceneKit kit)
    {
        GameObject caption = kit.Overlay(null, "LoadingText", "Loading...", new Vector2(0.5f, 0.6f), 40f);
        caption.SwitchOff();
        return caption;
    }
}
