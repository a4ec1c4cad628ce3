using QZ.UI;

namespace QZ.Main;

/// <summary>A row of the table of screens.</summary>
public sealed class QZUIFormInfo : QZUIFormInfoBase;
