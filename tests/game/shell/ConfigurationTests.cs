/*
 * Checks how a given JSON configuration is merged into the shipped one, and two helpers beside it:
 * the typed value QZGroup and the asset paths of AssetUtility. The merging tests launch a game
 * with the JSON and read GameEntry.QZConfig once the menu is reached. The other two need no
 * running game.
 */
using System.Numerics;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Game.Shell;

public sealed class ConfigurationTests : ShellRig
{
    private static QZConfigComponent Config => GameEntry.QZConfig;

    [Fact]
    public void The_given_configuration_is_laid_over_the_shipped_one_key_by_key()
    {
        Start("""
            "GameId": 12, "IsDebugTestUrl": true,
            "NetConfigs": { "CommonUrl": "live", "CommoTestUrl": "test" },
            "CustomDic": {
              "IsEditLevel": true, "Count": 3, "Rate": 0.5, "Name": "x", "Spot": [1, 2, 3], "Root": { "Node": "Builtin/UI" }
            }
            """);

        // "test" is chosen over "live" because IsDebugTestUrl is true. The version name is not
        // given above and so comes from the shipped configuration, as does the ShowAllLog key
        // below.
        Assert.Equal((12, "1.0.0", "test", null), (Config.GameId, Config.VersionName, Config.CommonUrl, Config.CommandUrl));
        Assert.Equal((true, 3), (Config.IsEditLevel, Config.CustomInt("Count")));
        Assert.Equal((0.5f, "x"), (Config.CustomFloat("Rate"), Config.CustomStr("Name")));
        // An object setting is stored as a path of nodes and resolved to the node itself.
        Assert.Equal((new Vector3(1, 2, 3), GameEntry.UI.Node), (Config.CustomVec3("Spot"), Config.CustomObject("Root")));
        Assert.Contains("ShowAllLog", Config.CustomDic.Keys);
        Assert.Equal((false, "", null), (Config.CustomBool("Absent"), Config.CustomStr("Absent"), Config.CustomObject("Absent")));
    }

    /// <summary>
    /// The last number tells how much survived. A bad key or value leaves its neighbour CodeVersion
    /// at 9, while an unreadable CodeVersion, or a document that is no object, leaves the shipped
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "GameID": 2, "CodeVersion": 9 }""", "'GameID': There is no such setting.", 9)]
    [InlineData("""{ "Enabled": false, "CodeVersion": 9 }""", "'Enabled': There is no such setting.", 9)]
    [InlineData("""{ "ResourceMode": "Cloud", "CodeVersion": 9 }""", "'Cloud' is not one of Package, Updatable.", 9)]
    [InlineData("""{ "CodeVersion": "nine" }""", "configuration, 'CodeVersion':", 1)]
    [InlineData("[1]", "The given configuration:", 1)]
    public void What_does_not_fit_is_reported_and_the_rest_holds(string json, string error, int codeVersion)
    {
        Launch(new() { Config = json });
        // The expectation can be set after Launch because no frame has run by then, and not before
        // it because Game throws until then.
        Game.ExpectError(error);

        ReachMenu();

        Assert.True(Game.HasLogged(error));
        Assert.Equal(codeVersion, Config.CodeVersion);
    }

    [Fact]
    public void Changing_a_values_type_empties_every_slot_but_the_texts()
    {
        var value = new QZGroup(DataType.Int, "Count", 5) { StrValue = "kept" };
        Assert.Equal(5, value.Int);

        value.Type = DataType.Float;

        Assert.Equal((0, "kept"), (value.Int, value.StrValue));
    }

    [Fact]
    public void A_path_depends_on_whether_the_asset_has_a_module()
    {
        // Without a module, be it empty or null, the file lies directly under the base folder. An
        // atlas takes its folder from the text before the first underscore, so
        // "Common_Classic_Button" lies in "Common", but a leading underscore does not count and
        // "_A" keeps its whole name.
        string[] paths =
        [
            AssetUtility.GetUIFormAsset("HomeForm", "", "Modules"),
            AssetUtility.GetUIFormAsset("HomeForm", "Sudoku", "Modules"),
            AssetUtility.GetUISpriteAsset("Star", null, "UI"),
            AssetUtility.GetUISpriteAsset("Star", "Home", "UI"),
            AssetUtility.GetAtlasAsset("Common_Classic_Button", "UI"),
            AssetUtility.GetAtlasAsset("Sudoku", "UI"),
            AssetUtility.GetAtlasAsset("_A", "UI"),
        ];

        Assert.Equal(
            [
                "UI/HomeForm.layout", "Modules/Sudoku/Layouts/HomeForm.layout", "UI/Star.png", "UI/Home/Sprites/Star.png",
                "UI/Common/Atlas/Common_Classic_Button.spriteatlas", "UI/Sudoku/Atlas/Sudoku.spriteatlas", "UI/_A/Atlas/_A.spriteatlas",
            ],
            paths.Select(path => path["Assets/GameMain/QZResources/".Length..]));
    }
}
