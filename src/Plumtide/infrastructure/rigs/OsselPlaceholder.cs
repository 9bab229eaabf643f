namespace Oskary.OsselExtensions.Attributes;

/// <summary>Marks a text as the name of one of a rig's attachments, for tools that offer a choice of them.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OsselPlaceholder(
    string startsWith = "", string dataField = "", bool includeNone = true, bool fallbackToTextField = false) : Attribute
{
    public string StartsWith => startsWith;
    public string DataField => dataField;
    public bool IncludeNone => includeNone;
    public bool FallbackToTextField => fallbackToTextField;
}
