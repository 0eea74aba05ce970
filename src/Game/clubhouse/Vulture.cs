using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Motion;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A wandering bird on a rigid body: it pushes itself forward every frame, flaps now and then, banks and turns
/// towards one of a few points scattered round where it started, circling each until it moves on to the next.
/// </summary>
/// <remarks>
/// Its forward push is a velocity change every frame, so only the body's drag bounds its speed; the scene gives the
/// body drag. A bird without wander points (wandering off, or none asked for) flies on without steering.
/// </remarks>
public sealed class Vulture : Behaviour
{
    /// <summary>Forward push per frame (m/s of velocity change), the largest bank (degrees), the turn rate (degrees per second), the flap's upward impulse, the seconds between flaps and a flap's length.</summary>
    public float speed = 3f, maxBankingAngle = 45f, turnSpeed = 30f, flapForce, flapFrequency = 3f, flapTime = 1f;

    /// <summary>True: wander points are scattered when the bird starts.</summary>
    public bool enableWandering = true;

    /// <summary>How far across (m) and how high above the start (m) the points lie.</summary>
    public float wanderRange = 50f, wanderHeightOffset = 10f;

    /// <summary>How many points are scattered.</summary>
    public int numberOfWanderPoints = 4;

    /// <summary>How near a point counts as at it (m), the orbit's share of that, the dead zone round a point (m), the chance per frame of moving on, and the seconds between changes of look.</summary>
    public float wanderPointProximity = 20f, orbitDistance = 1f, deadzoneRadius = 1f, chanceToMoveOn = 0.002f, changelookEveryX = 2f;

    /// <summary>True: flaps are written to the log.</summary>
    public bool debugMode;

    /// <summary>The head's pose, 0 to 3, written to the animator's "Look".</summary>
    public int lookpose;

    /// <summary>Seconds since the last flap began, and into the current flap.</summary>
    public float timeSinceLastFlap, timeSpentFlapping;

    /// <summary>True during a flap.</summary>
    public bool flap;

    /// <summary>The points it wanders between, in world space.</summary>
    public Vector3[] wanderPoints = Array.Empty<Vector3>();

    /// <summary>The point it heads for.</summary>
    public int wanderIndex;

    /// <summary>Seconds since the look last changed.</summary>
    public float timeLastLookChanged;

    /// <summary>The bird's body, its animator, and the child that banks.</summary>
    public RigidBody? rigidBody;

    /// <inheritdoc cref="rigidBody" />
    public Animator? anim;

    /// <inheritdoc cref="rigidBody" />
    public Transform? banker;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        SeededRandom random = Context.SceneryRandom;
        if (enableWandering)
        {
            wanderPoints = new Vector3[Math.Max(0, numberOfWanderPoints)];
            for (int i = 0; i < wanderPoints.Length; i++)
            {
                Vector2 spread = random.InsideUnitCircle();
                wanderPoints[i] = Transform.Position + new Vector3(spread.X * wanderRange, random.Range(0f, wanderHeightOffset), spread.Y * wanderRange);
            }
        }
        flapFrequency += random.Range(0, 100) * 0.02f;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float dt = Context.Clock.DeltaTime;
        rigidBody?.AddForce(Transform.Forward * speed, ForceMode.VelocityChange);
        // Without points there is nothing to steer for: the bird flies on.
        if (wanderPoints.Length > 0) Steer(dt);
        Flap(dt);
        timeLastLookChanged += dt;
        if (timeLastLookChanged > changelookEveryX)
        {
            timeLastLookChanged = 0f;
            lookpose = Context.SceneryRandom.Range(0, 4);
        }
        anim?.SetInteger("Look", lookpose);
    }

    private void Flap(float dt)
    {
        timeSinceLastFlap += dt;
        if (timeSinceLastFlap > flapFrequency)
        {
            timeSinceLastFlap = 0f;
            timeSpentFlapping = 0f;
            rigidBody?.AddForce(Transform.Up * flapForce, ForceMode.Impulse);
            flap = true;
            anim?.SetBool("Flap", true);
            if (debugMode) Context.Log.Info("Vulture entering flap");
        }
        if (!flap) return;
        timeSpentFlapping += dt;
        if (timeSpentFlapping <= flapTime) return;
        flap = false;
        anim?.SetBool("Flap", false);
        if (debugMode) Context.Log.Info("Vulture exiting flap");
    }

    private void Steer(float dt)
    {
        wanderIndex %= wanderPoints.Length;
        Vector3 target = wanderPoints[wanderIndex], offset = target - Transform.Position;
        Vector3 towards = Vectors.Normalized(offset);
        Vector3 orbit = -Vectors.Normalized(Vector3.Cross(offset - towards, Vector3.UnitY)) * wanderPointProximity * orbitDistance;
        float maxTurn = dt * turnSpeed;
        if (banker is not null)
        {
            float roll = -maxBankingAngle * Vector3.Dot(Transform.Right, towards);
            banker.LocalRotation = Rotations.RotateTowards(banker.LocalRotation, Rotations.AngleAxis(roll, Vector3.UnitZ), maxTurn);
        }
        float distance = offset.Length();
        if (distance > deadzoneRadius && offset + orbit != Vector3.Zero)
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(offset + orbit), maxTurn);
        Vector3 angles = Transform.EulerAngles;
        Transform.Rotation = Rotations.Euler(angles.X, angles.Y, 0f);
        if (distance < wanderPointProximity && Context.SceneryRandom.Value < chanceToMoveOn)
            wanderIndex = (wanderIndex + 1) % wanderPoints.Length;
    }
}
