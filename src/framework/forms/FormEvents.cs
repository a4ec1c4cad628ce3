using QZ.Framework.Events;

namespace QZ.Framework.Forms;

/// <summary>A form's open hook has run.</summary>
public sealed class FormOpened : LoadEvent<FormOpened>
{
    public int SerialId { get; init; }

    public required FormLogic Form { get; init; }
}

/// <summary>A form's layout is missing or broken, or its group does not exist.</summary>
public sealed class FormOpenFailed : LoadFailure<FormOpenFailed>
{
    public int SerialId { get; init; }

    public string GroupName { get; init; } = "";
}
