using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Mainline.Desktop.Tests")]
