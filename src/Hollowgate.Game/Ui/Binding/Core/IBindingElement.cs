namespace Hollowgate.Game.FramePlugins;

/// <summary>A part of a context-driven view: it is handed its model and the model's messages.</summary>
public interface IBindingElement
{
    IObservableModel? Model { get; set; }

    void OnBindingMessage(ObservableMessage message);
}

/// <summary>A self-wired binder, which finds its own model.</summary>
public interface ITKBindingElement
{
    IObservableModel? Model { get; }

    void OnBindingMessage(ObservableMessage message);
}

/// <summary>A self-wired command binder, which finds its own provider.</summary>
public interface ITKCmdBinding
{
    ICammandProvider? CmdProvider { get; }
}
