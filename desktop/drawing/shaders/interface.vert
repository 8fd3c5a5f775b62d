layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec2 screenSize;

out vec2 spot;
out vec4 tint;

void main()
{
    spot = uv;
    tint = color;
    gl_Position = vec4(position.xy / screenSize * 2.0 - 1.0, 0.0, 1.0);
}
