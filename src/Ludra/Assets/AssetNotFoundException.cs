/*
 * Reports a failed asset lookup.
 */
namespace Ludra;

/// <summary>
/// The key may be a label, or belong to an asset of another type.
/// </summary>
public sealed class AssetNotFoundException(string key, Type type) : Exception($"There is no {type.Name} with the key '{key}'.");
