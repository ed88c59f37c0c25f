namespace Model;

/// <summary>A cloud save that the save manager will not apply; nothing of it was written.</summary>
public sealed class SavegameRefusedException(string message, Exception? inner = null) : Exception(message, inner);
