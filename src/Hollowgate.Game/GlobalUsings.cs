global using Hollowgate.Engine;
global using Hollowgate.Engine.Tweening;
