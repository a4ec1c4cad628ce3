/*
 * Builds one row per difficulty under a game's card and keeps the card's height in step with its
 * fold state. The constructor clones and places the rows but leaves their texts empty of progress;
 * Render fills them from the saved levels and folds the card, so it is to be called before the
 * card is shown and again when progress changes. The button then toggles the panel, whose Active
 * flag is the only record of the fold state.
 */
using System.Numerics;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Main;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta.Profile;

/// <summary>A game on the profile screen. It unfolds into a row for each difficulty, or one for the best score.</summary>
internal sealed class PersonalCard
{
    private const float PanelPadding = 20;
    private const float UnfoldedArrowDegrees = 90;

    private readonly QZGamesInfo _game;
    private readonly Node _card;
    private readonly Node _panel;
    private readonly List<(int Difficulty, Node Row)> _rows = [];
    /// <summary>
    /// Measured before any unfolding. Both states are computed from it, so repeated toggling does
    /// not add up.
    /// </summary>
    private readonly float _foldedHeight;

    public PersonalCard(QZGamesInfo game, Node card, Node rowTemplate)
    {
        (_game, _card, _panel, _foldedHeight) = (game, card, card["ImgDiffBg"], card.Size.Y);
        // HasDifficulties reads _game, so the fields must be assigned first.
        foreach (var difficulty in HasDifficulties ? game.Difficulties : [(int)GameDifficulty.Easy])
        {
            var row = rowTemplate.Clone(_panel);
            row.Name = $"{rowTemplate.Name}{_rows.Count}";
            // With rows 60 high, the offsets are -20, -80 and -140.
            row.Offset = new Vector2(0, -PanelPadding - row.Size.Y * _rows.Count);
            row.Active = true;
            _rows.Add((difficulty, row));
        }

        // Three rows of 60 give 180 plus 40 of padding, so 220; Unfold adds this to the card's
        // height.
        _panel.Size = _panel.Size with { Y = rowTemplate.Size.Y * _rows.Count + 2 * PanelPadding };
        card.Active = true;
        card.Get<Button>("BtnShow").Clicked += () =>
        {
            GameEntry.Sound.PlaySoundById(SoundId.Click);
            Unfold(!_panel.Active);
        };
    }

    private bool HasDifficulties => _game.DifficultName != "";

    /// <summary>Shows the progress as it is now, folded.</summary>
    public void Render()
    {
        var texts = GameEntry.Localization;
        var (counts, passed) = (_game.LevelCounts, 0);
        foreach (var (index, (difficulty, row)) in _rows.Index())
        {
            var level = GameLevelManager.Instance.GetLevelData(_game.Id, difficulty).Level;
            row.Get<Label>("TxtName").Text = texts.GetString(HasDifficulties ? $"Difficulty{difficulty}" : "HightScore");
            // LevelCounts must run parallel to Difficulties, since the row's index picks the
            // count.
            row.Get<Label>("TxtLevel").Text = HasDifficulties ? $"{level}/{counts[index]}" : $"{level}";
            passed += level;
        }

        UIUtils.ReplaceImageAtlasInModules(_card.Get<Image>("ImgIcon"), _game.IconSprite);
        _card.Get<Label>("TxtName").Text = texts.GetString(_game.GameName);
        ShowProgress(passed, counts.Sum());
        Unfold(false);
    }

    /// <summary>A game without levels has nothing to be a fraction of: it shows its score and no bar.</summary>
    private void ShowProgress(int passed, int total)
    {
        var hasLevels = total > 0;
        _card["LevelSlider"].Active = hasLevels;
        _card["TxtEndless"].Active = !hasLevels;
        // The cast avoids integer division: 30 of 120 gives 0.25, not 0. A total of 0 never
        // reaches the division.
        _card.Get<Slider>("LevelSlider").Value = hasLevels ? passed / (float)total : 0;
        _card.Get<Label>("TxtSlider").Text = hasLevels ? $"{passed}/{total}" : $"{passed}";
    }

    private void Unfold(bool isOpen)
    {
        _panel.Active = isOpen;
        _card["BtnShow"].Rotation = isOpen ? UnfoldedArrowDegrees : 0;
        _card.Size = _card.Size with { Y = _foldedHeight + (isOpen ? _panel.Size.Y : 0) };
    }
}
