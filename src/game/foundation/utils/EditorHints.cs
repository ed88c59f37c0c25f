namespace Logic;

public enum MessageType
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}

/// <summary>A help note shown beside a settings field where designers set it; nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HelpAttribute(string text, MessageType type = MessageType.Info) : Attribute
{
    public string text = text;
    public MessageType type = type;
}

/// <summary>Asks that an enumeration field be set as a set of flags; nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;
