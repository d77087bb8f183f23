namespace Hollowgate.Game;

/// <summary>The choice of how to pay, on the publisher's official channel: Alipay or WeChat Pay.</summary>
public sealed class ChargeSelect_Control() : MediatorBase("charge/ChargeSelectUIPanel");
