using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames;
using Vexa.Game.Screens;
using Vexa.Game.Screens.Progress;
using Vexa.Game.Screens.Workout;
using Vexa.Game.Services;
using Vexa.Game.Services.History;
using Vexa.Game.Services.Store;
using Vexa.Game.Shell.Fitting;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;

namespace Vexa.Game;

/// <summary>
/// Builds the game scene: the managers, the root canvas with every screen and the shared dialogs, and the
/// mini-game objects, and wires the references the scene sets. Screens are stacked so that later ones draw in
/// front: the main menu and level select at the back, statistics over the menu and the result screen, the pause
/// dialog over the play screen, the settings dialog over the menu, the shared dialogs and the keyboard's focus ring on top.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Builds the scene; <paramref name="options"/> supply the channel the platform reports.</summary>
    public static void Build(Scene scene, HostOptions options)
    {
        var main = new GameObject(nameof(Main)).AddComponent<Main>();
        var settings = MainSettings.Load();
        settings.ApplyTo(main);
        main.reportedChannel = options.channel;
        BuildSoundAndTexts();
        new GameObject(nameof(EventManager)).AddComponent<EventManager>();
        var sdk = SDKManagerV2Builder.Build(ChannelNames.Of(settings.channelType, options.channel));
        var gate = SDKManagerBuilder.Build();

        var canvas = SceneCanvas.Build();
        var (ui, lm) = BuildControllers(canvas);
        lm.ads = sdk;
        lm.analytics = gate;
        // Made with the scene so the history file opens on its worker while the rest is built.
        lm.runHistory = new GameObject(nameof(PlayHistory)).AddComponent<PlayHistory>();

        BuildMenus(ui, canvas);
        var play = BuildPlayScreen(ui, canvas);
        BuildLevels(lm, play.levelRoot.gameObject);
        BuildResultScreens(ui, canvas);
        ui.resultUI!.analytics = gate;
        ui.progressUI = ProgressUIBuilder.Build(canvas);
        ui.calendarUI = CalendarUIBuilder.Build(canvas);
        ui.workoutUI = WorkoutUIBuilder.Build(canvas);
        ui.workoutUI.history = ui.progressUI.history = ui.calendarUI.history = lm.runHistory as PlayHistory;
        ui.pauseUI = PauseUIBuilder.Build(canvas);
        ui.settingsUI = SettingsUIBuilder.Build(canvas);
        sdk.privacyUI = gate.privacyUI = PrivacyUIBuilder.Build(canvas);
        RateUsPanelBuilder.Build(canvas);
        main.noNetworkBox = NoNetworkBoxBuilder.Build(canvas);
        var follower = canvas.gameObject.AddComponent<ScreenResizeFollower>();
        follower.uiCtrl = ui;
        follower.uiManager = UIManagerBuilder.Build(canvas.gameObject);
    }

    // The parts below are what the scene is made of; the tests' smaller scenes are built from the same parts,
    // so they cannot drift from what the game builds.

    /// <summary>The sound manager and the texts.</summary>
    public static void BuildSoundAndTexts()
    {
        new GameObject(nameof(SoundManager)).AddComponent<SoundManager>();
        new GameObject("Texts").AddComponent<Localization>();
    }

    /// <summary>The "GameCtrl" object: game state, the screens' controller on <paramref name="canvas"/>, and the
    /// level manager (its services and history are the caller's to set).</summary>
    public static (UICtrl ui, LevelManager lm) BuildControllers(RectTransform canvas)
    {
        var core = new GameObject("GameCtrl");
        core.AddComponent<GameCtrl>();
        var ui = core.AddComponent<UICtrl>();
        ui.canvasTransform = canvas;
        ui.canvasScaler = canvas.gameObject.GetComponent<CanvasScaler>();
        return (ui, core.AddComponent<LevelManager>());
    }

    /// <summary>The main menu and the level select, at the back.</summary>
    public static void BuildMenus(UICtrl ui, RectTransform canvas)
    {
        ui.mainUI = MainUIBuilder.Build(canvas);
        ui.levelUI = LevelUIBuilder.Build(canvas);
    }

    /// <summary>The play screen; the mini-games go into its level area.</summary>
    public static PlayScreen BuildPlayScreen(UICtrl ui, RectTransform canvas)
    {
        var play = PlayUIBuilder.Build(canvas);
        ui.playUI = play.playUI;
        ui.timeAndProgress = play.timeAndProgress;
        ui.hudText = play.hudText;
        return play;
    }

    /// <summary>The result screen and the statistics over it.</summary>
    public static void BuildResultScreens(UICtrl ui, RectTransform canvas)
    {
        ui.resultUI = ResultUIBuilder.Build(canvas);
        ui.statisticsUI = StatisticsUIBuilder.Build(canvas);
    }

    /// <summary>Builds every mini-game of the registry under <paramref name="container"/>, in level order and
    /// inactive until a level starts it, and hands each to the level manager.</summary>
    public static void BuildLevels(LevelManager lm, GameObject container)
    {
        foreach (var game in MiniGameRegistry.All) lm.SetLevelObject(game.build(container));
    }
}
