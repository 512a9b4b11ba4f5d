global using System.Numerics;
global using Mellowpop.Engine.Animation;
global using Mellowpop.Engine.Content;
global using Mellowpop.Engine.Hosting;
global using Mellowpop.Engine.Maths;
global using Mellowpop.Engine.Routines;
global using Mellowpop.Engine.Scenes;
global using Mellowpop.Engine.Tweening;
