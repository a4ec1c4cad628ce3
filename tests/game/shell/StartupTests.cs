/*
 * Checks the way from launch to menu, what stops it, and what is saved on leaving. Each test has a
 * package copy of its own, so it can damage, replace or delete files before Launch or between two
 * runs. Faults in needed files are expected to leave the game in ProcedurePreload or under the
 * "Damaged Files" notice, whereas missing built-in documents are survived. The last tests cover
 * table names and the choice of update addresses.
 */
using QZ.Engine;
using QZ.Engine.Audio;
using QZ.Engine.Hosting;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Framework.Localization;
using QZ.Main;
using QZ.Shell;
using QZ.Shell.Procedures;
using QZ.Shell.Startup;
using QZ.Shell.Tables;
using QZ.UI;

namespace QZ.Tests.Game.Shell;

public sealed class StartupTests : ShellRig
{
    private const string English = AssetUtility.Root + "/Localization/English/Dictionaries/Default.xml";

    /// <summary>
    /// Looked up anew at each use, and found even when the bar is no longer live.
    /// </summary>
    private static Image Bar => GameEntry.UI.Node.Get<Image>("Loading/LoadSlider/Fill Area/Fill");

    [Fact]
    public void The_menu_is_reached_in_five_frames()
    {
        Launch();

        // Allows five frames and no waiting, so a start that takes one frame more fails here.
        Game.Step(5);

        Assert.IsType<ProcedureMenu>(GameEntry.Procedure.Current);
        Assert.Equal("1.0.0", GameEntry.BuiltinData.BuildInfo!.GameVersion);
        Assert.Equal("1.0.0", GameEntry.BuiltinData.VersionInfo!.LatestGameVersion);
        Assert.Equal(1, GameEntry.Setting.GetInt(Constant.Setting.CodeVersion));
        Assert.Equal(0.7f, GameEntry.Sound.FindGroup("Sound")!.Volume);
    }

    /// <summary>
    /// The row is written as the third line of the table. Cells are counted from 0 and the leading
    /// tab makes cell 0 empty, so 'dear' is in cell 3. The second row repeats the id 1 of the line
    /// above it.
    /// </summary>
    [Theory]
    [InlineData("\t2\t\tdear\tProp", "PropsInfo.txt, line 3: Cell 3 holds 'dear'")]
    [InlineData("\t1\t\t5\tAgain", "PropsInfo.txt, line 3: Already exist '1'")]
    public void A_broken_table_is_named_with_its_line_and_the_menu_never_opens(string row, string error)
    {
        Package.Write(AssetUtility.GetDataTableAsset("PropsInfo", QZLoadType.Text), $"#\tId\n\t1\t\t5\tHint\n{row}");
        Launch(new() { Config = """{ "LoadType": "Text" }""" });

        AssertStuckWith(error);
    }

    [Theory]
    [InlineData("""<String Key="A" Value="" /><String Key="A" Value="" />""", "Line 2: Can not add raw string with key 'A'")]
    [InlineData("""<String Key="重试" Value="Also built in" />""", "Line 2: Can not add raw string with key '重试'")]
    [InlineData("""<String Key="A" />""", "Line 2: Can not parse dictionary data with exception ''String' lacks the attribute 'Value'")]
    [InlineData("<String", "Line 2: Can not parse dictionary data")]
    public void A_broken_dictionary_is_named_with_its_line_and_the_menu_never_opens(string strings, string error)
    {
        Package.Write(English, $"<Dictionaries><Dictionary Language=\"English\">\n{strings}</Dictionary></Dictionaries>");
        Launch();

        AssertStuckWith($"Default.xml'. {error}");
    }

    [Theory]
    [InlineData("QZResources/DataTables/Txt/TasksInfo.txt", Language.Korean, "게임 파일 일부가 손상되었습니다. 게임을 다시 설치해 주세요.")]
    [InlineData("QZResources/Localization/ChineseSimplified/Dictionaries/Default.xml", Language.ChineseSimplified, "部分游戏文件已损坏，请重新安装游戏。")]
    [InlineData("QZResources/Modules/Home/Layouts/HomeForm.layout", Language.PortuguesePortugal, "Alguns ficheiros do jogo estão danificados. Instale o jogo novamente.")]
    [InlineData("QZResources/UI/Theme.layout", Language.ChineseTraditional, "Some of the game's files are damaged. Please install the game again.")]
    [InlineData("Builtin/LoadingLayer.layout", Language.English, "Some of the game's files are damaged. Please install the game again.")]
    [InlineData("Builtin/Start.scene", Language.English, "Some of the game's files are damaged. Please install the game again.")]
    public void A_damaged_file_is_named_over_the_loading_screen_in_the_players_language(string file, Language language, string words)
    {
        // A first, undamaged run is needed to store the language. It is saved explicitly, and the
        // file is damaged afterwards, so that the second run knows the player's language when it
        // meets the damage.
        Start();
        GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
        GameEntry.Setting.Save();
        Package.Write($"Assets/GameMain/{file}", "<Dictionaries><Garbled");
        Game.ExpectError("");

        Game.Quit();
        Game.StartAgain();
        Game.Wait(10);

        // Without the first scene there is no dictionary, and the theme is in every layout.
        Assert.Equal((words, file), (Game.TextOf("Damaged Files/Message"), Game.TextOf("Damaged Files/Files")));
        // No button is offered, so the player can't go on with damaged files.
        Assert.Empty(Game.Buttons());
    }

    [Fact]
    public void Without_the_built_in_dictionary_a_damaged_one_is_named_in_English()
    {
        // The built-in dictionary holds the translated notice. With it broken as well, the English
        // words must still appear, and the file named is the language's own dictionary, not this
        // one.
        Package.Write(AssetUtility.GetBuiltinAsset("Dictionary.xml"), "<Dictionaries");
        Package.Write(English, "<Dictionaries");
        Launch();
        // The stem fits both "Dictionary" and "Dictionaries", so it covers the errors about either
        // file.
        Game.ExpectError("Dictionar");

        Game.Wait(5);

        Assert.Equal("Some of the game's files are damaged. Please install the game again.", Game.TextOf("Damaged Files/Message"));
        Assert.Equal("QZResources/Localization/English/Dictionaries/Default.xml", Game.TextOf("Damaged Files/Files"));
    }

    [Theory]
    [InlineData("QZResources/Modules/Sudoku/Layouts/SudokuDifficultyForm.layout")]
    [InlineData("QZResources/Entity/GridEntity.layout")]
    public void A_screen_or_a_cell_that_can_not_be_built_later_stops_the_game_with_its_name(string file)
    {
        var level = AssetUtility.GetAssetFile("Modules/Sudoku/Data/Sudoku201001");
        // Puts the level's data from the real package into the test's copy, so that the case with
        // the broken cell can get as far as building a board.
        Package.Write(level, File.ReadAllBytes(Path.Combine(Folders.FindPackage(), level)));
        Start();
        Game.WaitFor(UIFormId.HomeForm).SkipIntroductions();
        // Damaged after the home screen is open, because this test is about layouts that are read
        // later, when a screen or a cell is needed.
        Package.Write($"Assets/GameMain/{file}", "<Layout>");
        Game.ExpectError(file);

        Game.Play(GameMode.Sudoku);
        Game.Wait(1);
        // When the difficulty screen itself is the broken file it does not open, and the choice is
        // left out. In the other case the choice leads on to the board and its cells.
        if (Game.IsOpen(UIFormId.SudokuDifficultyForm))
        {
            Game.Choose(GameDifficulty.Easy).Wait(1);
        }

        Assert.Equal(file, Game.TextOf("Damaged Files/Files"));
        Assert.Empty(Game.Buttons());
    }

    [Fact]
    public void The_loading_bar_slows_down_short_of_the_end_and_finishes_when_told()
    {
        // Without its dictionary the start can't finish, which keeps the loading screen open long
        // enough to watch the bar.
        Package.Delete(English);
        Launch();
        Game.ExpectError("Can not load dictionary");

        Game.Wait(1.05);
        Assert.True(Bar.IsLive);
        // The bar is half full after about a second but only at 0.9 after ten more. It does not
        // reach the end by itself, since it can't know when loading is done.
        Assert.Equal(0.5, Bar.Fill, 0.02);
        Assert.Equal("Loading…", Game.TextOf("ProgressTxt"));
        Game.Wait(10);
        Assert.Equal(0.9, Bar.Fill, 0.002);

        var finished = false;
        // The announcement fills the bar and then runs the callback, within 0.2 seconds. Closing
        // the loading screen takes a separate announcement, made below.
        UpdateResourceEventArgs.Announce(this, UpdateResourceEventType.LoadResourceFinish, () => { finished = true; });
        Game.Wait(0.2);
        Assert.Equal((true, 1, false), (finished, Bar.Fill, Bar.IsLive));

        UpdateResourceEventArgs.Announce(this, UpdateResourceEventType.CloseLoading);
        Game.Step();
        Assert.False(Game.IsShowing("Loading"));
    }

    [Fact]
    public void Missing_or_garbled_built_in_documents_do_not_stop_the_start()
    {
        Package.Write(AssetUtility.GetBuiltinAsset("BuildInfo.json"), "{ garbled");
        Package.Delete(AssetUtility.GetBuiltinAsset("Dictionary.xml"));

        // Start returns once the menu is reached, so this call already shows that neither document
        // is needed for it.
        Start();

        Assert.Null(GameEntry.BuiltinData.BuildInfo);
        Assert.True(Game.HasLogged("Parse build info failure.") && Game.HasLogged("Default dictionary can not be found or empty."));
    }

    [Fact]
    public void Going_to_the_background_saves_what_the_board_hands_over_and_holds_the_sound()
    {
        Start();
        // The handler counts how often saving is asked for. The expected 1 means that going to the
        // background asks once and coming back does not ask at all.
        GamePlayerData.Saving += () => GameEntry.Setting.SetInt("Move", GameEntry.Setting.GetInt("Move", 0) + 1);

        App.SetPaused(true);
        Assert.True(Mixer.Shared.Paused);
        App.SetPaused(false);
        Assert.Equal((false, 1), (Mixer.Shared.Paused, GameEntry.Setting.GetInt("Move")));

        Game.StartAgain();
        // The count is still there in a new run, so the pause wrote it to storage and did not just
        // change it in memory.
        Assert.Equal(1, GameEntry.Setting.GetInt("Move"));
    }

    [Fact]
    public void Quitting_leaves_its_time_on_the_disk()
    {
        Start();
        var now = QZTimeUtils.CurrentTime(true);

        Game.Quit();
        // The new run begins an hour later, so a time taken at the start instead of at the quit
        // would not match.
        Game.StartAgain(later: TimeSpan.FromHours(1));

        Assert.Equal(now, QZDictionaryData.Instance.GetValue(Constant.Store.OffLineData, ""));
    }

    [Fact]
    public void A_table_is_loaded_under_its_own_name_and_a_bad_name_is_refused()
    {
        Start();
        var asset = AssetUtility.GetDataTableAsset("PropsInfo", QZLoadType.Bytes);

        // The part after the underscore names the table, so "PropsInfo_Sale" becomes a second
        // PropsInfo table called Sale. Two underscores or an empty name are refused, which makes
        // the two log entries counted below. "Nothing" is well formed but has no row class.
        foreach (var name in (string[])["PropsInfo_Sale", "PropsInfo_a_b", "", "Nothing"])
        {
            GameEntry.DataTable.LoadDataTable(name, asset);
        }

        Game.Step();
        // Start read the first table from its text form and Sale came from the bytes, so this also
        // shows that both forms hold the same rows.
        Assert.Equal(
            GameEntry.DataTable.GetDataTable<QZPropsInfo>().Select(row => (row.Id, row.Price, row.Name)),
            GameEntry.DataTable.GetDataTable<QZPropsInfo>("Sale").Select(row => (row.Id, row.Price, row.Name)));
        Assert.Equal(2, Game.Host.Logs.Count(entry => entry.Message == "Data table name is invalid."));
        Assert.True(Game.HasLogged("Can not get data row type with class name 'QZ.Main.QZNothing'."));
    }

    /// <summary>
    /// An address of the platform's own wins if it is filled in. IOS has an empty address for the
    /// version check and falls back to "any", and Android has no store address set here and gets
    /// "any store".
    /// </summary>
    [Theory]
    [InlineData(DeviceKind.Android, "android", "any store")]
    [InlineData(DeviceKind.IOS, "any", "ios store")]
    [InlineData(DeviceKind.Desktop, "any", "any store")]
    public void A_platforms_own_address_is_preferred_where_there_is_one(DeviceKind kind, string versionUrl, string storePage)
    {
        Launch(new() { Device = new() { Kind = kind } });
        var info = new BuildInfo
        {
            CheckVersionUrl = "any",
            CheckVersionAndroidUrl = "android",
            CheckVersionIosUrl = "",
            StandaloneAppUrl = "any store",
            IosAppUrl = "ios store",
        };

        Assert.Equal((versionUrl, storePage), (UpdateAddresses.GetCheckVersionUrl(info), UpdateAddresses.GetAppUrl(info)));
    }

    /// <summary>
    /// "1.2.3" with the resource version 5 gives the folder 1_2_3_5. Versions of two or four parts
    /// give no folder, and Join then leaves that part out without doubling the slash. Backslashes
    /// become slashes, and a slash at the end of the address is not repeated.
    /// </summary>
    [Theory]
    [InlineData("http://host/a", "1.2.3", "http://host/a/1_2_3_5/IOS")]
    [InlineData("http://host\\a/", "1.0", "http://host/a/IOS")]
    [InlineData("http://host", "1.0.0.1", "http://host/IOS")]
    public void The_resource_folder_is_named_after_a_version_of_three_parts(string url, string version, string prefix) =>
        Assert.Equal(prefix, UpdateAddresses.Join(url, UpdateAddresses.GetResourceVersionName(version, 5), "IOS"));

    /// <summary>
    /// Expects a launched game that has run no frame yet. It waits a fixed second instead of
    /// calling ReachMenu, which would wait for a menu that does not come, and then checks that the
    /// preload still holds the game and that one damaged file is listed.
    /// </summary>
    private void AssertStuckWith(string error)
    {
        Game.ExpectError(error);
        Game.Wait(1);

        Assert.Contains(Game.Host.Logs, entry => entry.IsError && entry.Message.Contains(error));
        Assert.IsType<ProcedurePreload>(GameEntry.Procedure.Current);
        Assert.Single(DamagedFiles.Files);
    }
}
