namespace Tovrin.Platform.Data;

/// <summary>Maps a private or internal field under its own name, as a public field would be.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class SerializedAttribute : Attribute { }

/// <summary>Keeps a public field out of the document.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class NotSerializedAttribute : Attribute { }

/// <summary>Lets a record prepare its mapped fields before it is written and rebuild derived state after it is read.</summary>
public interface ISerializationHooks
{
    void OnBeforeSerialize();
    void OnAfterDeserialize();
}
