/*
 * Launches the game with no network, waits for its own confirm form, then poses each later stage
 * by hand and photographs it. Reach brings on a stage by announcing its event, while the prompts,
 * the progress form and the damaged-files notice are shown directly. One game serves all the
 * pictures, so whatever is opened for one is tapped away or destroyed before the next.
 */
using QZ.Engine.Hosting;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Headless;
using QZ.Shell;
using QZ.Shell.Startup;

namespace QZ.Tools.Screens;

/// <summary>What comes before the home screen. An offline device holds the start-up still, so its later stages can be posed.</summary>
internal sealed class StartupTour : Tour
{
    protected override void Walk()
    {
        using var game = TestGame.Launch(new() { Config = """{ "ResourceMode": "Updatable" }""", Network = Reachability.None });
        GameEntry.Setting.SetString(Constant.Setting.Language, Language.ToString());
        game.WaitUntil(() => game.IsShowing("ConfirmForm"));
        game.Settle();
        Shoot(game, "startup-offline");
        // Destroying the form takes it off the screen without pressing either of its buttons, so
        // no answer is given to the start-up.
        game.Find("ConfirmForm").Destroy();

        Reach(game, UpdateResourceEventType.UpdateBuildInfo);
        Shoot(game, "startup-checking");

        Reach(game, UpdateResourceEventType.UpdateResource);
        // The callback does nothing, so the tap on BtnConfirm below starts no update. The two
        // later prompts work the same way.
        ConfirmForm.Show("检测到新版本\n请更新后进行游戏，以获得更加流畅的体验。", "更新", "退出", isSingle: false, _ => { });
        game.Settle();
        Shoot(game, "startup-update-prompt");
        game.Tap("BtnConfirm");

        ConfirmForm.Show("下载的文件与更新不符。\n请稍后再试。", "重试", "取消", isSingle: true, _ => { });
        game.Settle();
        Shoot(game, "startup-update-mismatch");
        game.Tap("BtnConfirm");

        ConfirmForm.Show("需要新版本。\n请从应用商店安装。", "重试", "取消", isSingle: true, _ => { });
        game.Settle();
        Shoot(game, "startup-install-from-store");
        game.Tap("BtnConfirm");

        var progress = GameEntry.BuiltinDataGame.UpdateResourceFormTemplate.Instantiate(Stage.Root);
        var numbers = GameLanguages.NumbersOf(GameEntry.Localization.Language);
        // The figures agree with the bar: 11,010,048 of 26,214,400 bytes, or 10.5 of 25 MiB, is
        // exactly 0.42.
        var figures = GameEntry.Localization.GetString("UpdateResource.Tips", 112, 248, Size(11_010_048), Size(26_214_400), 0.42f, Size(831_744));
        progress.Get<UpdateResourceForm>().SetProgress(0.42f, figures);
        game.Settle();
        Shoot(game, "startup-update-progress");
        progress.Destroy();

        Reach(game, UpdateResourceEventType.LoadResource);
        Shoot(game, "startup-loading");

        // The player's own dictionary has the longest name of the files that can be damaged.
        DamagedFiles.Show(AssetUtility.GetDictionaryAsset(LocalizationExtension.DefaultDictionary, QZLoadType.Text));
        game.Settle();
        Shoot(game, "startup-damaged");

        string Size(long bytes) => StringUtils.GetLengthString(bytes, numbers);
    }

    /// <summary>
    /// Settles after the announcement, so that the caller can take its picture at once.
    /// </summary>
    private void Reach(TestGame game, UpdateResourceEventType stage)
    {
        UpdateResourceEventArgs.Announce(this, stage);
        game.Settle();
    }
}
