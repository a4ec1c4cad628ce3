using QZ.Engine.UI;
using QZ.Foundation;

namespace QZ.UI;

/// <summary>A screen's buttons by name. A layout fills it as "Name=path, Name=path", like the maps below.</summary>
public sealed class QZButtonDictionary : SerializableDictionary<string, Button>;

/// <summary>A screen's labels by name.</summary>
public sealed class QZTextDictionary : SerializableDictionary<string, Label>;

/// <summary>A screen's images by name.</summary>
public sealed class QZImageDictionary : SerializableDictionary<string, Image>;

/// <summary>Texts by name.</summary>
public sealed class QZStringDictionary : SerializableDictionary<string, string>;

/// <summary>Typed values by name.</summary>
public sealed class QZGroupDictionary : SerializableDictionary<string, QZGroup>;
