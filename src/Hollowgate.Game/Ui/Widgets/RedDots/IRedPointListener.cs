namespace Hollowgate.Game;

/// <summary>A view that redraws when one of its red dots is set.</summary>
public interface IRedPointListener
{
    void OnUpdateRedPoint();

    List<RedPointType>? ListRedPoint();
}
