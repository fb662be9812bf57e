namespace TileTiers.Engine;

/// <summary>The text is not JSON, or does not fit the record it was read into.</summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException(string message) : base(message) { }
}
