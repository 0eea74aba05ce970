using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>
/// A course's hole list, beside the hand menu's options: the eighteen holes of the course in play, six to a row, each
/// loading that hole alone through the course loader <c>LoadCourse</c>, which the course scene has for it. The practice
/// green, played on the main course's scene, has neither.
/// </summary>
internal static class PractiseHoleListBuilder
{
    private static readonly Vector2 HoleButton = new(0.15f, 0.075f);

    /// <summary>Builds the list beside the options on their page <c>MenuOptionsTitle</c> and the loader, darkening the view through <c>MainFadeSphere</c>.</summary>
    public static void Build(GameContext context)
    {
        if (StoredKeys.PracticeGreen.Get(context.Prefs) == 1) return;
        GameObject Named(string name) => context.Named(name);
        GameObject loader = SceneLoaders.AddCourseLoader(context, Named("MainFadeSphere"));
        var kit = new SceneKit(context);
        GameObject options = Named("MenuOptionsTitle");
        var board = new Board(kit, options, Looks.Menu, HoleButton, kit.MenuSounds(options, new GameSounds()));
        // Beside the options, clear of the hand menu's panels below them.
        Board list = board.Page("PractiseHoleList", new Vector3(1f, 0.2f, 0f));
        list.Text("PractiseHoleListLabel", "Practise a hole", Vector3.Zero, new Vector2(0.5f, 0.07f), Looks.Readout);
        for (int hole = 1; hole <= HoleTable.HoleCount; hole++)
        {
            var button = new GolfChooseAPractiseHole { LoadCourse = loader };
            // Each button binds the handler of its own hole, found by its name as the scene binds it.
            var press = (Action)Delegate.CreateDelegate(typeof(Action), button, $"ButtonPressedC1Hole{hole}");
            var at = new Vector3(-0.425f + (hole - 1) % 6 * 0.17f, -0.09f - (hole - 1) / 6 * 0.09f, 0f);
            list.Button(new BoardButton($"PractiseHole{hole}", $"{hole}") { Handlers = new(button.ButtonHighLight, button.ButtonHighLightOFF, press) }, at, button);
        }
    }
}
