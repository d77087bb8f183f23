global using Hollowgate.Contracts.GameClient;
global using Hollowgate.Engine;
global using Hollowgate.Engine.Particles;
global using Hollowgate.Engine.Physics;
global using Hollowgate.Engine.Rendering;
global using Hollowgate.Engine.Device;
global using Hollowgate.Engine.Tweening;
global using Hollowgate.Engine.Ui;
