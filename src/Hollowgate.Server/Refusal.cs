using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server;

/// <summary>Thrown by a handler that the rules refuse; its transaction is rolled back and the reply carries the code.</summary>
internal sealed class Refusal(E_SVR_RET code) : Exception(code.ToString())
{
    public E_SVR_RET Code { get; } = code;
}
