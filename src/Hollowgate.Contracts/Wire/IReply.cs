namespace Hollowgate.Contracts.GameClient;

/// <summary>A reply that carries a result code: 0 is success, anything else names what went wrong.</summary>
public interface IReply
{
    int iRet { get; set; }
}
