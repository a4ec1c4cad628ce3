/*
 * Plays one KillNum game from a stored board to its end and photographs the stages on the way. The
 * steps share a single running game, so each relies on the screen that the one before it left
 * open. Only the combo words are staged, by switching their nodes on directly; the rest is reached
 * by taps, waits and opening forms.
 */
using QZ.Engine.Animation;
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tools.Screens;

internal sealed class KillNumTour : Tour
{
    private const string Tiles = "2 4 1 3 2 / 3 5 1 4 1 / 1 2 9 3 5 / 12 9 7 8 3 / 4 8 6 7 7";

    /// <summary>
    /// Each word names a child of the Combo node as well as the animation to play, so all three
    /// must agree.
    /// </summary>
    private static readonly string[] ComboWords = ["Good", "Great", "Excellent", "Amazing", "Unbelievable"];

    protected override void Walk()
    {
        using var game = AtHome().StoreKillNum(Tiles, energy: 4, score: 1312).OpenKillNum();
        // Added before the first tap, since the tour goes on to pay for energy and for a change.
        PlayerManager.Instance.AddGold(1240);
        Shoot(game, "killnum");
        game.Wait(5.5);
        Shoot(game, "killnum-tip");

        // The first buy fills the energy up; the second is refused.
        game.Tap("EnergyBtn");
        game.Tap("BtnPay");
        game.Tap("EnergyBtn");
        game.Tap("BtnPay");
        Shoot(game, "killnum-energy-full");
        game.Tap("BtnClose");

        game.Tap("ChangeBtn");
        Shoot(game, "killnum-prop-change");
        game.Tap("BtnPay");
        game.TapTile(1, 3).Wait(2);
        Shoot(game, "killnum-change");
        game.Tap("Keys/9");

        game.Tap("Pause");
        Shoot(game, "killnum-pause");
        game.Tap("BtnResume");
        ShootComboWords(game);

        // The number of taps is left to the game. When the energy reads 1, the energy dialog is
        // photographed and closed without paying, so the taps can go on to use up the rest.
        while (!game.IsOpen(UIFormId.KillNumReviveForm))
        {
            game.TapTile(0, 1);
            if (game.Energy == 1)
            {
                Shoot(game, "killnum-low-energy");
                game.Tap("EnergyBtn");
                Shoot(game, "killnum-prop-energy");
                game.Tap("BtnClose");
            }
        }

        game.Settle();
        Shoot(game, "killnum-revive");
        game.Tap("BtnEnd");
        Shoot(game.WaitFor(UIFormId.KillNumSettlementDialog), "killnum-result");

        game.QuitAndStartAgain();
        GameEntry.UI.OpenUIForm(UIFormId.KillNumRankForm);
        Shoot(game.WaitFor(UIFormId.KillNumRankForm), "killnum-rank");
    }

    /// <summary>The longest words need more luck than a tour has, so they are played by hand.</summary>
    private void ShootComboWords(TestGame game)
    {
        var combo = game.Find("KillNumForm")["Combo"];
        foreach (var word in ComboWords)
        {
            combo.Active = combo[word].Active = true;
            combo.Get<Animator>().Play(word);
            game.Wait(0.5);
            Shoot(game, $"killnum-combo-{word.ToLowerInvariant()}");
            // Switched off again, or the next picture would show two words at once.
            combo.Active = combo[word].Active = false;
        }
    }
}
