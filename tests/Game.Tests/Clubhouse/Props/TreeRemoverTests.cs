/*
 * Checks that a ball flying through a trigger volume hides the trees and shadows assigned to it,
 * and that switching the remover off and on shows them again. One theory covers both kinds of
 * remover, and the one for the first hole also takes the practice setting from the hub. A tree's
 * visibility is read through Find, which gives null for an object that is switched off.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class TreeRemoverTests
{
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    public void The_ball_entering_a_remover_s_volume_hides_its_trees_and_shadows_which_show_again_with_the_remover(bool firstHole, int practiceBall, bool kept)
    {
        using GameContext game = PropScene.Load(context =>
        {
            var hub = new GameObject(context, ShotHub.ObjectName);
            hub.Add(new BallHit { NewPractiseBallOn = practiceBall, Enabled = false });
            var trees = new GameObject[10];
            for (int i = 0; i < 10; i++)
            {
                trees[i] = new GameObject(context, $"T{i}");
                // The trees start hidden, so finding them after loading proves that the remover
                // showed them.
                trees[i].SwitchOff();
            }
            var remover = new GameObject(context, "Remover");
            remover.Add(new BoxCollider { Size = new Vector3(4f), IsTrigger = true });
            // The two branches have different types, so the type argument names their shared base.
            remover.Add<TreeRemover>(firstHole
                ? new RemoveTrees1stHole
                {
                    Tree1 = trees[0], Tree2 = trees[1], Tree3 = trees[2], Tree4 = trees[3], Tree5 = trees[4],
                    Tree1S = trees[5], Tree2S = trees[6], Tree3S = trees[7], Tree4S = trees[8], Tree5S = trees[9], HitPlane = hub,
                }
                : new RemoveTrees { Tree1 = trees[0], Tree2 = trees[1], Tree3 = trees[2], Tree1S = trees[5], Tree2S = trees[6], Tree3S = trees[7] });
            var ball = new GameObject(context, "Ball") { Tag = HazardBall.BallTag, Transform = { Position = new Vector3(0f, 10f, 0f) } };
            ball.Add(new SphereCollider { Radius = 0.02f });
            // Without gravity the ball rests at height 10 until the test gives it a speed. At 20
            // m/s downwards it meets the volume, whose top is at 2, after about 0.4 s and is out
            // below it well within the second.
            ball.Add(new RigidBody { UseGravity = false });
        });
        // The plain remover holds three trees and three shadows; the other four objects stay
        // hidden throughout and are left out.
        int[] held = firstHole ? Enumerable.Range(0, 10).ToArray() : new[] { 0, 1, 2, 5, 6, 7 };
        Assert.All(held, i => Assert.NotNull(game.Find($"T{i}")));

        game.Find("Ball")!.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, -20f, 0f);
        game.RunSeconds(1f);
        Assert.All(held, i => Assert.Equal(kept, game.Find($"T{i}") is not null));

        GameObject remover = game.Find("Remover")!;
        remover.SwitchOff();
        remover.SwitchOn();
        // No frame runs in between, so the trees must be back as soon as SwitchOn returns.
        Assert.All(held, i => Assert.NotNull(game.Find($"T{i}")));
    }
}
