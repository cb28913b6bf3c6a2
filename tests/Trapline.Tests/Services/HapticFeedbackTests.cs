/*
 * Checks which feedback kinds reach the vibration plug-in, with what strength, and when the
 * plug-in is bound. HapticFeedback binds lazily, at the first impact while vibration is on, and
 * keeps that binding through later switches. Most tests run the started game with a recording
 * plug-in; the last two install the device services on a bare host so they can register another
 * plug-in class. The stored haptic setting is inverted: 0 means on and 1 means off.
 */
using Trapline.Engine.Services;
using Trapline.Engine.Services.PlatformBridge;
using Trapline.Progress;
using Trapline.Services;
using Trapline.Tests.Support;

namespace Trapline.Tests.Services;

public sealed class HapticFeedbackTests
{
    /// <summary>
    /// Logged when the plug-in is bound, so counting it counts bindings.
    /// </summary>
    private const string PluginLine = "Plugin class created";

    private static (TestGame Game, RecordingVibrationPlugin Plugin) Start(int haptic = 0)
    {
        var game = TestGame.Started(new Dictionary<string, int> { [ProgressKeys.Haptic] = haptic });
        return (game, game.Host.Services.Get<RecordingVibrationPlugin>());
    }

    [Fact]
    public void FirstImpact_BindsThePluginOnce_AndLaterImpactsReuseIt()
    {
        var (game, plugin) = Start();
        // Starting with vibration on does not touch the plug-in yet.
        Assert.Empty(plugin.Calls);

        game.Haptics().Vibrate(UIFeedbackType.ImpactHeavy);
        game.Haptics().Vibrate(UIFeedbackType.ImpactMedium);
        game.Haptics().Vibrate(UIFeedbackType.ImpactLight);

        // The two binding calls appear once, ahead of the first vibration. The pairs are time and
        // amplitude, so a lighter impact is shorter or weaker.
        Assert.Equal(["getInstance", "SetContext", "Vibrate(50, 255)", "Vibrate(30, 210)", "Vibrate(30, 160)"], plugin.Calls);
        Assert.Same(game.Host.Services.Get<PlatformClassRegistry>().CurrentActivity, plugin.Context);
        Assert.Equal(1, game.Log.Count(PluginLine));
    }

    [Theory]
    [InlineData(UIFeedbackType.Selection)]
    [InlineData(UIFeedbackType.Success)]
    [InlineData(UIFeedbackType.Warning)]
    [InlineData(UIFeedbackType.Error)]
    public void NonImpactKinds_NeverReachThePlugin(UIFeedbackType kind)
    {
        var (game, plugin) = Start();
        game.Haptics().Vibrate(kind);
        Assert.Empty(plugin.Calls);
        // These kinds do not even cause the plug-in to be bound.
        Assert.Equal(0, game.Log.Count(PluginLine));
    }

    [Fact]
    public void HapticOffAtStart_KeepsThePluginUnbound_UntilVibrationIsSwitchedOn()
    {
        var (game, plugin) = Start(haptic: 1);
        Assert.Null(game.Haptics().vibrator);
        game.Haptics().Vibrate(UIFeedbackType.ImpactHeavy);
        // The kill vibration takes a separate route through the UI and must respect the setting
        // too.
        game.Ui.CharacterHaptic();
        game.Frames(10);
        Assert.Empty(plugin.Calls);
        Assert.Equal(0, game.Log.Count(PluginLine));

        // Flips the stored 1 to 0 and takes effect at once, so the next impact binds the plug-in
        // and vibrates.
        game.Ui.MM_HapticOnOffFunc();
        game.Haptics().Vibrate(UIFeedbackType.ImpactHeavy);

        Assert.Equal(0, game.Settings.GetInt(ProgressKeys.Haptic));
        Assert.Equal([(50, 255)], plugin.Vibrations);
        Assert.Equal(1, game.Log.Count(PluginLine));
    }

    [Fact]
    public void SwitchingVibrationOffAndOn_StopsAndRestoresImpactsAtOnce_KeepingTheBinding()
    {
        var (game, plugin) = Start();
        var first = game.Haptics().vibrator;
        // Switching on what is already on must keep the existing vibrator.
        game.Haptics().SetVibrationOn(true);
        Assert.Same(first, game.Haptics().vibrator);
        game.Haptics().Vibrate(UIFeedbackType.ImpactHeavy);

        game.Ui.MM_HapticOnOffFunc();
        game.Haptics().Vibrate(UIFeedbackType.ImpactHeavy);
        Assert.Equal(1, game.Settings.GetInt(ProgressKeys.Haptic));
        // Still the one impact from before the switch; the one made while off was dropped.
        Assert.Single(plugin.Vibrations);

        game.Ui.MM_HapticOnOffFunc();
        game.Haptics().Vibrate(UIFeedbackType.ImpactHeavy);
        Assert.Equal(2, plugin.Vibrations.Count);
        Assert.Equal(1, game.Log.Count(PluginLine));
    }

    [Fact]
    public void TwentyKillsWithinATenthOfASecond_GiveOneLightVibration_AndALaterKillAnother()
    {
        var (game, plugin) = Start();
        // Four kills in each of five frames, so the limit is tested both within a frame and across
        // frames.
        for (int frame = 0; frame < 5; frame++)
        {
            for (int kill = 0; kill < 4; kill++) game.Ui.CharacterHaptic();
            game.Frames(1);
        }
        Assert.Equal([(30, 160)], plugin.Vibrations);

        // Lets the pause between kill vibrations run out, so the next kill counts again.
        game.Seconds(0.1f);
        game.Ui.CharacterHaptic();

        Assert.Equal([(30, 160), (30, 160)], plugin.Vibrations);
    }

    [Fact]
    public void PluginClassName_ComesFromTheServiceSettings_AndAHostMayReplaceTheRecorder()
    {
        var host = TestScenes.Host();
        DeviceServices.Install(host, new ServiceSettings { VibrationPluginClass = "example.haptics.Buzz" });
        var haptics = host.Instance<HapticFeedback>();
        var plugin = host.Instance<AndroidVibrationPlugin>();
        var replacement = new RecordingVibrationPlugin();
        // Registers the replacement under the configured class name. This has to come before the
        // first impact, since the binding made then is kept.
        host.Services.Get<PlatformClassRegistry>().Register(replacement.CreateClass(plugin.pluginName));

        haptics.SetVibrationOn(true);
        haptics.Vibrate(UIFeedbackType.ImpactHeavy);

        Assert.Equal("example.haptics.Buzz", plugin.pluginName);
        Assert.Equal("example.haptics.Buzz", plugin.PluginClass.Name);
        Assert.Equal([(50, 255)], replacement.Vibrations);
        // The recorder that came with the device services is bypassed completely.
        Assert.Empty(host.Services.Get<RecordingVibrationPlugin>().Calls);
    }

    /// <summary>
    /// Accepts the context, so binding succeeds and the failure comes from the vibration call
    /// itself.
    /// </summary>
    private sealed class BrokenVibrationPlugin : VibrationPlugin
    {
        protected override void SetContext(object activity)
        {
        }

        protected override void Vibrate(int time, int amplitude) => throw new PlatformCallException("the vibrator service is gone");
    }

    [Fact]
    public void APluginThatThrows_CostsOneLogLine_AndVibrationUntilTheNextLaunch_NotTheRun()
    {
        var host = TestScenes.Host();
        var log = new MemoryLogSink();
        host.Log.AddSink(log);
        DeviceServices.Install(host, ServiceSettings.Defaults);
        var haptics = host.Instance<HapticFeedback>();
        host.Services.Get<PlatformClassRegistry>().Register(new BrokenVibrationPlugin().CreateClass(host.Instance<AndroidVibrationPlugin>().pluginName));

        haptics.SetVibrationOn(true);
        // The first impact fails and is logged; the other four must neither throw nor log again.
        for (int i = 0; i < 5; i++) haptics.Vibrate(UIFeedbackType.ImpactHeavy);
        // Switching vibration on again must not revive a plug-in that has failed, so the vibrator
        // stays null.
        haptics.SetVibrationOn(true);
        haptics.Vibrate(UIFeedbackType.ImpactLight);

        Assert.Single(log.Lines, l => l.Contains("vibration plug-in failed", StringComparison.Ordinal));
        Assert.True(haptics.PluginFailed);
        Assert.Null(haptics.vibrator);
    }
}
