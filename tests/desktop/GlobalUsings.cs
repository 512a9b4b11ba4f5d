global using System.Numerics;
global using Mellowpop.Desktop.Startup;
global using Mellowpop.Engine.Content;
global using Mellowpop.Engine.Drawing;
global using Mellowpop.Engine.Hosting;
global using Mellowpop.Engine.Input;
global using SkiaSharp;
