/*
 * Tags a stored value so getters can tell mismatched kinds.
 */
namespace Pairfall.Engine.Storage;

internal enum StoredKind
{
    Int,
    Float,
    Text,
}
