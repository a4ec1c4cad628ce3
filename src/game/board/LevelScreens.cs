using QZ.UI;

namespace QZ.Board;

/// <summary>The six screens of a puzzle that is played level by level.</summary>
public sealed record LevelScreens(
    UIFormId Board, UIFormId Levels, UIFormId Difficulties, UIFormId Unlock, UIFormId Pause, UIFormId Settlement);
