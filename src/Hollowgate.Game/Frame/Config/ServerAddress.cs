/*
 * Pairs a host with a port from 0 to 65535; equality is by value.
 */
namespace Hollowgate.Game;

public sealed record ServerAddress(string Host, ushort Port);
