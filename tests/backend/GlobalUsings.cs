global using System.Net;
global using System.Text;
global using Mellowpop.Backend.Http;
global using Mellowpop.Backend.Records;
global using Call = System.Func<Mellowpop.Backend.QuillmoorSdk, System.Threading.Tasks.Task>;
