using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Shell;
using QZ.UI;

namespace QZ.Headless.Robot;

/// <summary>Leaves whatever is on the screen by the buttons that a player would try, and plays on where there is none.</summary>
internal sealed class WayHome(TestGame game, Dice dice)
{
    private const int MostTaps = 400;

    private static readonly string[] Exits = ["Home", "Close", "Back", "Pause"];

    private bool IsHome => GameEntry.UI.Forms.Where(form => form is not MsgDialog).ToList() is [var only]
        && only == GameEntry.UI.GetUIForm(UIFormId.HomeForm)
        && game.CanTap(only.Node["BottomNode/BtnGame"]);

    public void Walk()
    {
        for (var taps = 0; ; taps++)
        {
            // Long enough for the rating prompt, which follows the home screen after a second.
            game.Wait(IsHome ? 1.2 : 0.4);
            if (IsHome)
            {
                return;
            }

            if (taps == MostTaps)
            {
                throw new PlayException($"There is no way home from: {string.Join(", ", GameEntry.UI.Forms.Select(form => form.Name))}.");
            }

            if (NextTap(game.Buttons()) is { } button)
            {
                game.TapAt(button.WorldRect.Center);
            }
        }
    }

    // Now and then any button, since closing a dialog may only lead back to what opened it.
    private Node? NextTap(List<Node> buttons)
    {
        var exit = Exits.Select(word => buttons.Find(button => button.Name.Contains(word))).FirstOrDefault(found => found is not null);
        return buttons.Count == 0 || (exit is not null && dice.Range(0, 4) > 0) ? exit : dice.Pick(buttons);
    }
}
