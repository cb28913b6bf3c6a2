using System.Numerics;
using Trapline.Crowd;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Timing;

namespace Trapline.Traps;

/// <summary>
/// The traps that release something: a barrel let fall, a bomb dropped on its rope, a load of small bombs tipped
/// out, a cannon ball and a mortar shell. After the press the physics engine alone moves what was released; the
/// bombs and the shell do their harm through the runner's own contact rules.
/// </summary>
public sealed partial class FireScripts
{
    public const float AirBombHalfWidth = 2f;
    public const float AirBombHalfDepth = 0.5f;

    /// <summary>Times the press frame's time step: a slow frame throws the ball harder.</summary>
    public const float CannonPushPerSecond = 100000f;

    public static readonly Vector3 MortarLift = new(0f, 300f, 0f);
    public static readonly Vector3 MortarThrow = new(80f, 0f, 0f);

    private const float AirBombDrop = -1f;
    private const float AirBombSeconds = 0.5f;
    private const float AirRopeTop = 5f;
    private const float AirRopeSeconds = 3f;
    private const float MiniBombTip = -30f;
    private const float MiniBombSeconds = 1f;
    private const float RecoilBack = -0.4f;
    private const float RecoilRest = -0.117f;
    private const float RecoilSeconds = 0.15f;
    private const float ShellTurnSeconds = 1.1f;

    internal void FireBarrel()
    {
        PlaySound(static s => s.barrel);
        barrelRigi!.UseGravity = true;
    }

    internal void FireAirBomb()
    {
        Tween.MoveLocal(air_Bomb!, Axis.Y, AirBombDrop, AirBombSeconds).SetEase(Ease.EaseInQuart).OnComplete(Air_BombBackFunc);
        Tween.MoveLocal(air_Rope!, Axis.Y, AirRopeTop, AirRopeSeconds);
    }

    /// <summary>The bomb lands: one blast that burns whoever stands in its box at that moment.</summary>
    public void Air_BombBackFunc()
    {
        PlaySound(static s => s.airbomb);
        Vibrate();
        CrowdSweep(Node.WorldPosition, AirBombHalfWidth, AirBombHalfDepth, RagdollKind.FlameThrower);
        air_BombParticle!.SetActive(true);
        air_Bomb!.SetActive(false);
    }

    internal void FireMiniBombFall() =>
        Tween.RotateWorld(miniBombFall!, Axis.X, MiniBombTip, MiniBombSeconds).SetEase(Ease.EaseOutExpo);

    internal void FireCannon()
    {
        PlaySound(static s => s.cannon);
        Vibrate();
        cannonBallParticle!.SetActive(true);
        cannonShootParticle!.SetActive(true);
        var ball = cannonBallRigi!;
        ball.IsKinematic = false;
        ball.AddForce(Vector3.UnitX * (CannonPushPerSecond * Time.DeltaTime));
        var nozzle = cannonNozle!;
        Tween.MoveLocal(nozzle, Axis.Z, RecoilBack, RecoilSeconds).SetEase(Ease.EaseOutExpo);
        Tween.MoveLocal(nozzle, Axis.Z, RecoilRest, RecoilSeconds).SetEase(Ease.EaseInExpo).SetDelay(RecoilSeconds);
    }

    internal void FireMortar()
    {
        Vibrate();
        mortarShootParticle!.SetActive(true);
        var shell = mortarBallRigi!;
        shell.IsKinematic = false;
        shell.AddForce(MortarLift);
        shell.AddForce(MortarThrow);
        Tween.RotateWorld(shell.Node, Axis.Z, 0f, ShellTurnSeconds).SetEase(Ease.EaseInCubic);
    }
}
