global using Hollowgate.Engine;
