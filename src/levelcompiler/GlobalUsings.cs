global using Mellowpop.Board.Model;
global using Mellowpop.Board.Runtime;
global using Mellowpop.Engine.Content;
