/*
 * Names the shapes of a DataNode; bundles store the number, so order matters.
 */
namespace Hollowgate.Engine.Content;

public enum DataKind : byte
{
    Null,
    Scalar,
    List,
    Map,
}
