namespace Hollowgate.Game.KfFrame;

/// <summary>What the manifest says of one bundle.</summary>
public sealed record TKAssetbundleDesc(string Name, uint CRC, UInt128 Hash, TKAssetDesc[] Assets);

/// <param name="MemorySize">In bytes.</param>
public sealed record TKAssetDesc(string AssetName, int MemorySize);
