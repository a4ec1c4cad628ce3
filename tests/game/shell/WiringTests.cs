using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using QZ.Engine.Animation;
using QZ.Engine.Hosting;
using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Framework;
using QZ.Framework.Data;
using QZ.Framework.Forms;
using QZ.Framework.Localization;
using QZ.Framework.Procedures;
using QZ.Framework.Settings;
using QZ.Framework.Web;
using QZ.Headless;
using QZ.Meta.Home;
using QZ.Shell;
using QZ.Shell.Tables;
using QZ.UI;
using QZ.UI.Lists;

namespace QZ.Tests.Game.Shell;

/// <summary>
/// The layouts, the scenes, the configuration and the list of tables name classes, nodes and handlers by text. Each name
/// is looked up the way the game looks it up, without starting a game, so that a mistake on a screen that no test opens
/// still fails.
/// </summary>
public sealed class WiringTests
{
    private const string StartScene = "Assets/GameMain/Builtin/Start.scene";
    private const string ShippedConfig = "Assets/GameMain/Builtin/Config.json";

    // Its panels, the content of its tabs and its cards get the components that answer their handlers from code, so they
    // are checked as the game shows them.
    private const string HomeLayouts = "Assets/GameMain/QZResources/Modules/Home/Layouts/";
    private static readonly string[] HomeScreen = [.. new[] { "HomeForm", "TaskList", "SettingList" }.Select(name => $"{HomeLayouts}{name}.layout")];

    private static readonly string Package = Folders.FindPackage();

    public WiringTests() => GameApp.RegisterTypes();

    [Fact]
    public void Every_class_node_and_handler_that_the_content_names_exists()
    {
        var mistakes = Mistakes(ReadShipped);

        Assert.True(mistakes.Count == 0, string.Join('\n', mistakes));
    }

    [Fact]
    public void The_home_screen_as_the_game_fills_it_answers_every_handler()
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.TaskListForm).OpenTab(UIFormId.SettingForm);

        var home = game.Form<HomeForm>().Node;

        // A list's template is only copied, and the copies are the cards that get their components.
        Node[] templates = [.. home.All<ScrollList>().Select(list => list.Item).OfType<Node>()];
        var mistakes = HandlerMistakes(home, node => !templates.Any(node.IsWithin)).ToList();

        Assert.True(mistakes.Count == 0, string.Join('\n', mistakes));
    }

    [Theory]
    [InlineData("Sudoku/Layouts/SudokuForm", "click=\"OnFontSize(0)\"", "click=\"OnFontSise(0)\"", "SudokuForm.layout(99): Nothing at or above", "method OnFontSise with 1 parameters")]
    [InlineData("Sudoku/Layouts/SudokuForm", "click=\"OnFontSize(0)\"", "click=\"OnFontSize(big)\"", "SudokuForm.layout(99): OnFontSize: ", "'big'")]
    [InlineData("Sudoku/Layouts/SudokuForm", "click=\"OnFontSize(0)\"", "click=\"OnFontSize\"", "SudokuForm.layout(99): Nothing at or above", "method OnFontSize with 0 parameters")]
    [InlineData("Sudoku/Layouts/SudokuForm", "m_TitleText=\"Top/TxtTitle\"", "m_TitleText=\"Top/TxtTitel\"", "SudokuForm.layout(20): m_TitleText: ", "TxtTitel")]
    [InlineData("Sudoku/Layouts/SudokuForm", "<Label name=\"Count\"", "<Lable name=\"Count\"", "SudokuForm.layout(9): ", "'Lable'")]
    [InlineData("Common/Layouts/LevelList", "<Track node=\"Image\"", "<Track node=\"Imag\"", "LevelList.layout(10): ", "no child 'Imag'")]
    public void A_misspelt_name_in_a_layout_is_told_with_its_file_and_line(string file, string written, string misspelt, string place, string cause)
    {
        var mistakes = MistakesWith($"Assets/GameMain/QZResources/Modules/{file}.layout", written, misspelt);

        Assert.Contains(mistakes, mistake => mistake.Contains(place) && mistake.Contains(cause));
        Assert.All(mistakes, mistake => Assert.Contains(place, mistake));
    }

    [Theory]
    [InlineData("entranceTypeName=\"ProcedureLaunch\"", "entranceTypeName=\"ProcedureLunch\"", "'ProcedureLunch' is not one of the procedures")]
    [InlineData("ProcedurePreload,", "ProcedurePreloads,", "no Procedure called 'ProcedurePreloads'")]
    [InlineData("\"XmlLocalizationHelper\"", "\"XmlLocalisationHelper\"", "no DictionaryReader called 'XmlLocalisationHelper'")]
    [InlineData("\"UxGroupHelper\"", "\"UIComponent\"", "no FormGroupHelper called 'UIComponent'")]
    public void A_misspelt_class_in_the_first_scene_is_told(string written, string misspelt, string cause)
    {
        var mistake = Assert.Single(MistakesWith(StartScene, written, misspelt));

        Assert.Contains(cause, mistake);
    }

    [Theory]
    [InlineData("\"GameId\"", "\"GameID\"", "'GameID' is no setting.")]
    [InlineData("\"ShowAllLog\"", "\"Root\": { \"Node\": \"Builtin/UI/Loading\" }, \"ShowAllLog\"", null)]
    [InlineData("\"ShowAllLog\"", "\"Root\": { \"Node\": \"Builtin/UI/Loadin\" }, \"ShowAllLog\"", "The first scene has no node 'Builtin/UI/Loadin'.")]
    public void A_misspelt_setting_or_node_in_the_configuration_is_told(string written, string misspelt, string? mistake)
    {
        var mistakes = MistakesWith(ShippedConfig, written, misspelt);

        Assert.Equal(mistake is null ? [] : [$"{ShippedConfig}: {mistake}"], mistakes);
    }

    /// <summary>The mistakes found when the first <paramref name="written"/> of that file reads <paramref name="misspelt"/>.</summary>
    private static List<string> MistakesWith(string changed, string written, string misspelt)
    {
        var text = File.ReadAllText(Path.Combine(Package, changed));
        var at = text.IndexOf(written, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{changed} has no {written}.");

        var misspeltText = Encoding.UTF8.GetBytes(text[..at] + misspelt + text[(at + written.Length)..]);
        return Mistakes(asset => asset == changed ? misspeltText : ReadShipped(asset));
    }

    private static byte[] ReadShipped(string asset) => File.ReadAllBytes(Path.Combine(Package, asset));

    private static List<string> Mistakes(Func<string, byte[]> readAsset)
    {
        // Components are made with the engine running, as in the game, but no scene is loaded.
        using var app = new TestApp();
        var mistakes = new List<string>();
        Node? startScene = null;
        foreach (var asset in Trees(readAsset))
        {
            try
            {
                var tree = Layout.Load(asset, readAsset).Assemble();
                mistakes.AddRange(HomeScreen.Contains(asset) ? [] : HandlerMistakes(tree));
                if (asset == StartScene)
                {
                    startScene = tree;
                    mistakes.AddRange(ClassMistakes(tree).Select(mistake => $"{asset}: {mistake}"));
                }
            }
            catch (InvalidDataException mistake)
            {
                mistakes.Add(mistake.Message);
            }
        }

        mistakes.AddRange(SettingMistakes(readAsset, startScene));
        mistakes.AddRange(TableMistakes());
        return mistakes;
    }

    /// <summary>The layouts and scenes that hold a tree; the others only define pieces and styles for those.</summary>
    private static IEnumerable<string> Trees(Func<string, byte[]> readAsset)
    {
        string[] definitions = ["Use", "Color", "Style", "Piece"];
        return Directory.EnumerateFiles(Path.Combine(Package, "Assets"), "*.*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is ".layout" or ".scene")
            .Select(file => Path.GetRelativePath(Package, file).Replace('\\', '/'))
            .Where(asset => XDocument.Load(new MemoryStream(readAsset(asset))).Root!.Elements().Any(element => !definitions.Contains(element.Name.LocalName)))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Every button's click and every animation event is answered from where it is, with arguments that fit, and every
    /// animation track finds its node.
    /// </summary>
    private static IEnumerable<string> HandlerMistakes(Node tree, Func<Node, bool>? isPlayed = null)
    {
        isPlayed ??= _ => true;
        var buttons = tree.All<Button>().Where(button => button.Click is not null && isPlayed(button.Node))
            .Select(button => button.Click!.Mistake(button.Node));
        var clips = tree.All<Animator>().Where(animator => isPlayed(animator.Node))
            .SelectMany(animator => animator.Clips.SelectMany(clip => clip.Mistakes(animator.Node)));
        return buttons.OfType<string>().Concat(clips);
    }

    /// <summary>The first scene names the helpers and procedures that its services make.</summary>
    private static IEnumerable<string> ClassMistakes(Node scene)
    {
        var procedures = scene.All<ProcedureComponent>();
        (string Name, Type Kind)[] named =
        [
            .. scene.All<BaseComponent>().Select(service => (service.JsonHelperTypeName, typeof(IJsonHelper))),
            .. scene.All<SettingComponent>().Select(service => (service.HelperTypeName, typeof(SettingHelperBase))),
            .. scene.All<LocalizationComponent>().Select(service => (service.HelperTypeName, typeof(DictionaryReader))),
            .. scene.All<WebRequestComponent>().Select(service => (service.AgentTypeName, typeof(WebRequestAgent))),
            .. scene.All<UIComponent>().Select(service => (service.GroupHelperTypeName, typeof(FormGroupHelper))),
            .. procedures.SelectMany(service => service.ProcedureTypeNames).Select(name => (name, typeof(Procedure))),
        ];
        var missing = named.Where(each => each.Name != "" && Service.TypeNamed(each.Name, each.Kind) is null)
            .Select(each => $"There is no {each.Kind.Name} called '{each.Name}'.");
        var lost = procedures.Where(service => !service.ProcedureTypeNames.Contains(service.EntranceTypeName))
            .Select(service => $"'{service.EntranceTypeName}' is not one of the procedures.");
        return missing.Concat(lost);
    }

    /// <summary>
    /// Each member of the shipped configuration names a setting, and each node that a value names is in the first scene,
    /// which is all that stands as the configuration is read.
    /// </summary>
    private static List<string> SettingMistakes(Func<string, byte[]> readAsset, Node? startScene)
    {
        using var document = JsonDocument.Parse(readAsset(ShippedConfig));
        var members = document.RootElement.EnumerateObject().ToList();
        var unknown = members.Where(member => !ConfigFile.IsSetting(member.Name))
            .Select(member => $"{ShippedConfig}: '{member.Name}' is no setting.");
        var nodes = members.Where(member => member.Value.ValueKind == JsonValueKind.Object)
            .SelectMany(member => member.Value.EnumerateObject())
            .Where(entry => entry.Value.ValueKind == JsonValueKind.Object && entry.Value.TryGetProperty("Node", out _))
            .Select(entry => entry.Value.GetProperty("Node").GetString() ?? "")
            .Where(path => !Reaches(startScene, path))
            .Select(path => $"{ShippedConfig}: The first scene has no node '{path}'.");
        return [.. unknown.Concat(nodes)];
    }

    /// <summary>Whether a path from the stage's root, such as "Builtin/UI", leads to a node of the scene.</summary>
    private static bool Reaches(Node? scene, string path) => scene is not null && path.Split('/', 2) switch
    {
        [var root] => root == scene.Name,
        [var root, var rest] => root == scene.Name && scene.Find(rest) is not null,
        _ => false,
    };

    /// <summary>Each table that the game loads has its row class.</summary>
    private static IEnumerable<string> TableMistakes() => QZDataTableNameList.DataTableNames
        .Where(name => DataTableExtension.RowType(name) is null)
        .Select(name => $"The table {name} has no row class.");
}
