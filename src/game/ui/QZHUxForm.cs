namespace QZ.UI;

/// <summary>The base of every screen of the game. A screen that overrides a hook calls the base first.</summary>
public abstract class QZHUxForm : UxForm;
